using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A promotion pop-up whose background shows a downloaded picture: the first or the second by
/// <see cref="popupType"/> (any other value: none). Until a picture arrives the built-in one shows and the
/// pop-up's button stays invisible. The addresses are settings (<see cref="ExternalLinks"/>), empty unless set.
/// </summary>
public class PopupScript : Behaviour
{
    public GameObject? popupBg;
    public Image? imgPopupBg;
    public GameObject? popupBtn;
    public CanvasGroup? canvasGroupBtn;
    public Sprite? sprPom;
    public string url1 = ExternalLinks.Current.promotionPicture1;
    public string url2 = ExternalLinks.Current.promotionPicture2;
    public int popupType;
    public int oldPopupType;
    public bool bLoaded;
    /// <summary>The loader of the pictures; <see cref="PromotionPictureLoader.Shared"/> unless set, taken at the first
    /// request (the web client and its assembly load only when a picture is asked for).</summary>
    public PromotionPictureLoader? loader;
    /// <summary>Loads still waiting for their request.</summary>
    internal int m_Waiting;

    protected override void Awake()
    {
        imgPopupBg = popupBg?.GetComponent<Image>();
        canvasGroupBtn = popupBtn?.GetComponent<CanvasGroup>();
    }

    protected override void Start()
    {
        SetButtonAlpha(0f);
        sprPom = imgPopupBg?.Sprite;
        StartCoroutine(nameof(LoadPopup));
    }

    protected override void Update()
    {
        if (popupType != oldPopupType) StartCoroutine(nameof(LoadPopup));
    }

    /// <summary>The address of the wanted picture, empty for none.</summary>
    public string UrlFor(int type) => type == 1 ? url1 : type == 2 ? url2 : "";

    private IEnumerator LoadPopup()
    {
        bLoaded = false;
        oldPopupType = popupType;
        if (!Application.InternetReachable)
        {
            yield return null;
            yield break;
        }
        string url = UrlFor(popupType);
        if (!string.IsNullOrEmpty(url))
        {
            var request = (loader ??= PromotionPictureLoader.Shared).LoadAsync(url);
            m_Waiting++;
            while (!request.IsCompleted) yield return null;
            m_Waiting--;
            // A request that failed in any way shows no picture.
            var picture = request.IsCompletedSuccessfully ? request.Result : null;
            request.Dispose();
            if (picture != null && picture.Url == url) Show(picture);
        }
        if (!bLoaded)
        {
            if (imgPopupBg != null) imgPopupBg.Sprite = sprPom;
            SetButtonAlpha(0f);
        }
        yield return null;
    }

    private Texture2D? m_Texture;

    /// <summary>The picture's texture goes with the pop-up.</summary>
    protected override void OnDestroy() => ReleasePicture();

    private void ReleasePicture()
    {
        if (m_Texture == null) return;
        if (EngineRuntime.HasCurrent) EngineRuntime.Current.Platform.ReleaseTexture(m_Texture);
        m_Texture = null;
    }

    private void Show(PromotionPicture picture)
    {
        // A new picture replaces the one shown: its texture is freed.
        ReleasePicture();
        var texture = m_Texture = new Texture2D("promotion", picture.Width, picture.Height, picture.Pixels);
        var sprite = new Sprite("promotion", picture.Width, picture.Height, texture, new RectF(0, 0, picture.Width, picture.Height), Vector2.Zero);
        if (imgPopupBg != null) imgPopupBg.Sprite = sprite;
        SetButtonAlpha(1f);
        bLoaded = true;
    }

    private void SetButtonAlpha(float a)
    {
        if (canvasGroupBtn != null) canvasGroupBtn.Alpha = a;
    }
}
