using Engine;
using Engine.UI;

namespace Vornak.Casino.Legacy;

/// <summary>
/// A developer's tool on the older customisation screen: while <see cref="ACTIVE"/> it shows a chosen picture
/// among the preview's layers, moves it a layer down or up with two buttons, and every 2.5 s writes the layer of
/// every picture to its output file in the data folder.
/// </summary>
public class AssetsEditor : Behaviour
{
    public bool ACTIVE;
    public GameObject? item, btns;
    public Image? imgAsset;
    public CanvasGroup?[] canvasGroupBtnsContent = new CanvasGroup?[2];
    public string[] assets = Array.Empty<string>();
    public int id;
    public Action<string[]> write = HandleTextFile.WriteString;

    private LayerTool? tool;
    private int lastId = -1;
    private bool showed;

    public LayerTool? Tool => tool;

    protected override void Start()
    {
        if (assets.Length == 0) return;
        tool = new LayerTool(assets, lines => write(lines));
        id = 0;
        lastId = -1;
        SetBtnsAlpha();
    }

    protected override void Update()
    {
        if (tool == null) return;
        if (!ACTIVE)
        {
            if (!showed) return;
            showed = false;
            CharacterCustomizationAvatar.SetActive(item, false);
            CharacterCustomizationAvatar.SetActive(btns, false);
            return;
        }
        if (!showed)
        {
            showed = true;
            CharacterCustomizationAvatar.SetActive(item, true);
            CharacterCustomizationAvatar.SetActive(btns, true);
        }
        tool.Id = id;
        id = tool.Id;
        if (id != lastId)
        {
            lastId = id;
            if (imgAsset != null) { imgAsset.Sprite = SpriteAtlas.GetSprite(assets[id]); imgAsset.SetNativeSize(); }
            SetBtnsAlpha();
        }
        tool.Tick(Time.DeltaTime);
    }

    /// <summary>The layer buttons: −1 down, +1 up.</summary>
    public void changeLayer(int change)
    {
        if (tool == null) return;
        tool.Id = id;
        if (tool.ChangeLayer(change)) SetBtnsAlpha();
    }

    /// <summary>Places the tool's picture in the layer stack, stepping over the dynamic-items layer.</summary>
    public void SetLayer(int dynamicLayerId)
    {
        if (tool == null || item == null) return;
        tool.Id = id;
        int target = tool.SiblingTarget(dynamicLayerId);
        if (item.Transform.GetSiblingIndex() != target) item.Transform.SetSiblingIndex(target);
    }

    public bool IsActive() => ACTIVE;

    private void SetBtnsAlpha()
    {
        if (tool == null) return;
        var (down, up) = tool.ButtonAlphas();
        if (canvasGroupBtnsContent.Length >= 2)
        {
            if (canvasGroupBtnsContent[0] is { } d) d.Alpha = down;
            if (canvasGroupBtnsContent[1] is { } u) u.Alpha = up;
        }
    }
}
