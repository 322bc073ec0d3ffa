/*
 * Two gates guard the touch methods: the millisecond countdown that Update runs down, and
 * activeChips, which SetActiveChips refills from the player's total at the start and at each
 * opening. Awake must come first, because it sizes activeChips and collects the images that
 * SetActiveChips paints. Opening and closing set the countdown at once and leave scaling and
 * fading to coroutines that wait while the game is paused. Choosing a chip writes the roulette
 * record, saves, tells other scripts by message and then closes the list.
 */
using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

/// <summary>
/// The pop-up table of every chip: coloured when the chips in hand cover it, grey otherwise; a chip lights under
/// the finger, and a choice becomes the selected chip (saved) and closes the list. The list takes no input for a
/// moment after it opens or closes.
/// </summary>
public class ChipsListScript : Behaviour
{
    public const float ALPHA_GREY = 0.65f;
    public const float DELAY_AFTER_OPEN_MS = 50f;
    public const float DELAY_AFTER_CLOSE_MS = 500f;

    public GameObject? objChipsTable;
    /// <summary>
    /// Indexed by chip id, like activeChips and both light lists, so the order of the entries
    /// matters.
    /// </summary>
    public GameObject?[] objChips = new GameObject?[Chips.TOTAL_CHIPS_VALUES];
    /// <summary>
    /// Lights for the chip under the finger; objChipsLight2 holds those that mark the selected
    /// chip.
    /// </summary>
    public GameObject?[] objChipsLight = Array.Empty<GameObject?>();
    public GameObject?[] objChipsLight2 = Array.Empty<GameObject?>();
    public Image?[] chipsImages = Array.Empty<Image?>();
    public Image?[] chipsLightImages = Array.Empty<Image?>();
    public Image?[] chipsLightImages2 = Array.Empty<Image?>();
    public Ease easeOpen = Ease.OutBack;
    public Ease easeClose = Ease.Flash;
    /// <summary>Milliseconds during which the list ignores input.</summary>
    public float closeChipsListCounter;
    public AudioSource? soundDialog, soundChip;
    public float durationOpen = 0.2f, durationClose = 0.2f;
    /// <summary>
    /// Empty until Awake, so Usable refuses every id before then.
    /// </summary>
    public bool[] activeChips = Array.Empty<bool>();
    public CanvasGroup? canvasGroup;

    private static PlayerManager Pm => The.PlayerManager;
    private bool Ready => closeChipsListCounter <= 0f;

    protected override void Awake()
    {
        canvasGroup = objChipsTable?.GetComponent<CanvasGroup>();
        activeChips = new bool[Chips.TOTAL_CHIPS_VALUES];
        chipsImages = new Image?[Chips.TOTAL_CHIPS_VALUES];
        // Bounded by both lengths, so a shorter objChips leaves the remaining images null, which
        // SetActiveChips skips.
        for (int i = 0; i < chipsImages.Length && i < objChips.Length; i++) chipsImages[i] = objChips[i]?.GetComponent<Image>();
        chipsLightImages = Lights(objChipsLight);
        chipsLightImages2 = Lights(objChipsLight2);
    }

    // The last light of a list is the all-in chip's.
    private static Image?[] Lights(GameObject?[] lights)
    {
        var images = new Image?[lights.Length];
        for (int i = 0; i < lights.Length; i++)
        {
            images[i] = lights[i]?.GetComponent<Image>();
            if (images[i] != null) images[i]!.Sprite = SpriteAtlas.GetSprite(i == lights.Length - 1 ? "chip-light-all-in" : "chip-light");
        }
        return images;
    }

    protected override void Start()
    {
        if (objChipsTable != null)
        {
            // The opening tween grows the table from this zero scale.
            objChipsTable.Transform.LocalScale = System.Numerics.Vector3.Zero;
            objChipsTable.SetActive(false);
        }
        if (canvasGroup != null) canvasGroup.Alpha = 0f;
        SetLights(objChipsLight, false);
        SetLights(objChipsLight2, false);
        SetActiveChips();
        StartCoroutine(nameof(TestDialog));
    }

    protected override void Update()
    {
        // DeltaTime is in seconds and the counter in milliseconds: a 0.02 s frame takes off 20, so
        // the 500 after a close lasts 25 such frames. A pause freezes the count.
        if (!RouletteController.paused && closeChipsListCounter > 0f) closeChipsListCounter -= Time.DeltaTime * 1000f;
    }

    /// <summary>The sprite name of chip <paramref name="id"/>, coloured or grey.</summary>
    public static string SpriteName(int id, bool usable)
    {
        string face = id == Chips.CHIP_ALLIN_ID ? "chip-all-in" : "chip-" + ChipArt.Chips[id].Label;
        return usable ? face : "Grey-" + face;
    }

    /// <summary>
    /// Which chips the chips in hand cover. The total is what the player holds besides the stake on the table,
    /// so it alone decides; the all-in chip needs chips in hand and no bet of the player's on the layout.
    /// </summary>
    public void SetActiveChips()
    {
        long inHand = Pm.Data.total;
        for (int id = 0; id < Chips.TOTAL_CHIPS_VALUES; id++)
        {
            bool usable = id == Chips.CHIP_ALLIN_ID ? inHand > 0 && !Pm.RouletteData.betsInLayout : inHand >= Chips.CHIP_VALUE[id];
            activeChips[id] = usable;
            // A missing picture skips only the painting; the chip's usable flag is already stored.
            var img = id < chipsImages.Length ? chipsImages[id] : null;
            if (img == null) continue;
            img.Sprite = SpriteAtlas.GetSprite(SpriteName(id, usable));
            // Brings back to normal size a chip still enlarged by a highlight.
            img.Transform.ScaleTo(1f, 0.1f);
            img.Color = img.Color.WithAlpha(usable ? 1f : ALPHA_GREY);
        }
    }

    public void OpenChipsList()
    {
        // The selection can change while the list is closed, so all selection lights go out here
        // and the opening animation lights the current one.
        SetLights(objChipsLight2, false);
        SetActiveChips();
        closeChipsListCounter = DELAY_AFTER_OPEN_MS;
        PlaySoundDialog();
        StartCoroutine(nameof(OpenChipsListAnimation));
    }

    public void CloseChipsList()
    {
        // Set before the check below, so closing a list that is already hidden still blocks input
        // for 500 ms.
        closeChipsListCounter = DELAY_AFTER_CLOSE_MS;
        if (objChipsTable == null || !objChipsTable.ActiveSelf) return;
        PlaySoundDialog();
        StartCoroutine(nameof(CloseChipsListAnimation));
    }

    public void SelectChipInList(int id)
    {
        if (!Ready || !Usable(id)) return;
        // Must run before selectedChipId is overwritten, or the old chip's light would stay on.
        SetLight(objChipsLight2, Pm.RouletteData.selectedChipId, false);
        // Has to come before CloseChipsList, which restarts the countdown and would make this call
        // return at once.
        StopHighlightChipInList(id);
        Pm.RouletteData.selectedChipId = id;
        Pm.SaveData();
        SendMessage("UpdateBtnChips", true);
        SendMessage("SetTempChipSprite");
        CloseChipsList();
    }

    public void HighlightChipInList(int id)
    {
        if (!Ready || !Usable(id)) return;
        PlaySoundChip();
        SetLight(objChipsLight, id, true);
        StartCoroutine(nameof(ScaleChip), new ChipScale(id, 1.05f));
    }

    public void StopHighlightChipInList(int id)
    {
        if (!Ready || !Usable(id)) return;
        SetLight(objChipsLight, id, false);
        // Drops a growth still waiting out a pause, so only the return to normal size remains.
        StopCoroutine(nameof(ScaleChip));
        StartCoroutine(nameof(ScaleChip), new ChipScale(id, 1f));
    }

    public void HighlightSelectedChipInList(int id)
    {
        if (!Ready || !Usable(id)) return;
        SetLight(objChipsLight2, id, true);
    }

    /// <summary>
    /// The range check turns away -1, the value of no chip, as well as ids past the end.
    /// </summary>
    private bool Usable(int id) => id >= 0 && id < activeChips.Length && activeChips[id];

    /// <summary>
    /// Packs id and scale into the one argument that a coroutine started by name is given here.
    /// </summary>
    private sealed record ChipScale(int Id, float Scale);

    private IEnumerator ScaleChip(ChipScale c)
    {
        while (RouletteController.paused) yield return null;
        var chip = c.Id < objChips.Length ? objChips[c.Id] : null;
        chip?.Transform.ScaleTo(c.Scale, 0.1f);
    }

    private IEnumerator OpenChipsListAnimation()
    {
        while (RouletteController.paused) yield return null;
        if (objChipsTable != null)
        {
            // Activated before the tween, while the scale is still small, so the growth is
            // visible.
            objChipsTable.SetActive(true);
            objChipsTable.Transform.ScaleTo(1f, durationOpen).Eased(easeOpen);
        }
        var step = WaitForSeconds.Of(0.0005f);
        for (int i = 0; i < 10; i++)
        {
            // Ten steps of 0.1 lead from 0 to 1; starting from the current alpha, a half-faded
            // table goes on from there and is capped at 1.
            if (canvasGroup != null) canvasGroup.Alpha = MathF.Min(1f, canvasGroup.Alpha + 0.1f);
            yield return step;
        }
        yield return WaitForSeconds.Of(0.01f);
        // Passes through the Ready check, so the light comes on only once the 50 ms set at opening
        // have run out.
        HighlightSelectedChipInList(Pm.RouletteData.selectedChipId);
        yield return null;
    }

    private IEnumerator CloseChipsListAnimation()
    {
        while (RouletteController.paused) yield return null;
        var table = objChipsTable;
        // The table is switched off only when the shrinking ends; doing it earlier would cut the
        // animation short.
        table?.Transform.ScaleTo(0f, durationClose).Eased(easeClose).WhenCompleted(() => table.SetActive(false));
        var step = WaitForSeconds.Of(0.0005f);
        for (int i = 0; i < 10; i++)
        {
            if (canvasGroup != null) canvasGroup.Alpha = MathF.Max(0f, canvasGroup.Alpha - 0.1f);
            yield return step;
        }
        yield return null;
    }

    // The warm-up at the start: the pop-up flickers open to a tenth and closes again, unseen.
    private IEnumerator TestDialog()
    {
        var table = objChipsTable;
        if (table == null) yield break;
        table.SetActive(true);
        table.Transform.ScaleTo(0.1f, 0.1f).Eased(easeOpen);
        // Longer than the 0.1 s opening tween, so that one has finished before the closing tween
        // starts. Alpha stays at the 0 set in Start, which keeps the flicker invisible.
        yield return WaitForSeconds.Of(0.2f);
        table.Transform.ScaleTo(0f, 0.1f).Eased(easeClose).WhenCompleted(() => table.SetActive(false));
    }

    private static void SetLights(GameObject?[] lights, bool on)
    {
        foreach (var l in lights) l?.SetActive(on);
    }

    private static void SetLight(GameObject?[] lights, int id, bool on)
    {
        // An id outside the list, such as -1 for no selection, is ignored.
        if (id >= 0 && id < lights.Length) lights[id]?.SetActive(on);
    }

    public void PlaySoundDialog() => Play(soundDialog);

    public void PlaySoundChip() => Play(soundChip);

    private static void Play(AudioSource? source)
    {
        if (source != null && Pm.Preferences.sounds) source.Play();
    }
}
