/*
 * Draws the selected preset of the shared PlayerManager record by switching ready-made child
 * objects on and off; no pictures are created here. Awake collects those children once, Start
 * calls LoadProfileAvatar, and later calls to that method pick up changes in the record. It sums
 * the new-item counts and passes the result to one of the two badge methods, which animate the
 * badge's scale. SceneLegacyCustomization builds the hierarchy and fills the public fields.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

/// <summary>
/// The profile avatar of the older customisation screen: the selected preset of the record drawn in the record's
/// layer order, under a name label, with a badge counting every new item.
/// </summary>
public class ProfileAvatarScript : Behaviour
{
    public const string NickName = "NICK";

    public Text? avatarName;
    /// <summary>The seven layers by menu category, siblings of one parent.</summary>
    public GameObject?[] layers = new GameObject?[TOTAL_MENU_CATEGORIES];
    public GameObject? layerFaceMale, layerFaceFemale;
    public GameObject? iconNotification;
    public Text? textIconNotificationValue;

    private GameObject[] facesMale = Array.Empty<GameObject>(), facesFemale = Array.Empty<GameObject>();
    private readonly GameObject[][] types = new GameObject[TOTAL_ASSETS_CATEGORIES][];

    protected override void Awake()
    {
        // The children are read once here, so the layers need their items by now; a child added
        // later is not switched by LoadProfileAvatar.
        facesMale = GameAvatarScript.Children(layerFaceMale);
        facesFemale = GameAvatarScript.Children(layerFaceFemale);
        // Entries 0 and 1 of types stay null because the faces have their own arrays, so loops
        // over types must start at the hairstyle.
        for (int c = ID_ASSETS_CATEGORY_HAIRSTYLE; c < TOTAL_ASSETS_CATEGORIES; c++)
            types[c] = GameAvatarScript.Children(layers[AvatarArtSet.MenuCategory(c)]);
    }

    protected override void Start() => LoadProfileAvatar();

    /// <summary>Redraws the selected preset: name, face, items in their colours, the badge and the layer order.</summary>
    public void LoadProfileAvatar()
    {
        var r = Singleton<PlayerManager>.Instance?.DataAvatar;
        if (r == null) return;
        if (avatarName != null) avatarName.Value = NickName;
        var look = r.avatar[r.presetSelectedId];
        var colours = r.avatarSelectedColors[r.presetSelectedId];
        for (int i = 0; i < facesMale.Length; i++) CharacterCustomizationAvatar.SetActive(facesMale[i], look[0] == ID_GENDER_MALE && i == look[1]);
        for (int i = 0; i < facesFemale.Length; i++) CharacterCustomizationAvatar.SetActive(facesFemale[i], look[0] == ID_GENDER_FEMALE && i == look[2]);
        for (int c = ID_ASSETS_CATEGORY_HAIRSTYLE; c < TOTAL_ASSETS_CATEGORIES; c++)
        {
            // The look has the gender in slot 0, so assets category c sits in slot c + 1: the
            // hairstyle, category 2, is read from slot 3.
            int v = look[c + 1];
            for (int i = 0; i < types[c].Length; i++)
            {
                // Value 0 means nothing worn and has no child, so child 0 is item 1; a value of 3
                // shows child 2.
                bool shown = v == i + 1;
                CharacterCustomizationAvatar.SetActive(types[c][i], shown);
                var variants = GameAvatarScript.Children(types[c][i]);
                for (int j = 0; j < variants.Length; j++) CharacterCustomizationAvatar.SetActive(variants[j], shown && j == colours[c]);
            }
        }
        if (GameObject.ActiveInHierarchy)
        {
            int sum = r.menuCategoryNotificationsCount.Sum();
            if (sum <= 0) HideNotificationIcon();
            else ShowNotificationIcon(sum);
        }
        // Each layer is moved to the front in turn, so the last one in the order ends up on top.
        foreach (int m in LegacyConditions.ProfileOrder(r.avatarLayers)) layers[m]?.Transform.SetAsLastSibling();
    }

    public void ShowNotificationIcon(int count)
    {
        if (iconNotification == null) return;
        string text = count.ToString(CultureInfo.InvariantCulture);
        // Compared before the text is overwritten, otherwise a new count could not be noticed.
        bool changed = textIconNotificationValue != null && textIconNotificationValue.Value != text;
        if (textIconNotificationValue != null) textIconNotificationValue.Value = text;
        CharacterCustomizationAvatar.SetActive(iconNotification, true);
        // Punches only at full size; a badge that is hidden or still scaling grows to 1 instead.
        if (changed && iconNotification.Transform.LocalScale.X == 1f)
            iconNotification.Transform.PunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.25f, 10, 1f);
        else iconNotification.Transform.ScaleTo(1f, 0.25f).Eased(Ease.OutBack);
    }

    public void HideNotificationIcon()
    {
        if (iconNotification == null || !iconNotification.ActiveSelf) return;
        var icon = iconNotification;
        // Switched off only after shrinking, or the animation would not be seen.
        icon.Transform.ScaleTo(0f, 0.25f).Eased(Ease.InBack).WhenCompleted(() => icon.SetActive(false));
    }
}
