/*
 * Shows, per wearable category, which icon and colour take part in a clash. Awake walks the
 * hierarchy below the six containers through Collect and caches two parallel arrays per category:
 * the icons, and for the icon at the same index its colour children. The public setters pass their
 * category's pair of arrays to Set, which switches objects on and off. Until Awake has filled the
 * arrays they are empty, so a setter call has no effect.
 */
using Engine;

/// <summary>
/// One row of the incompatible-items warning: one icon container per wearable category, of which at most
/// one icon (with one colour) is shown.
/// </summary>
public class CollidingAssetScript : Behaviour
{
    public GameObject? contentHairstyle, contentBeard, contentEyewear, contentClothes, contentHat, contentAccessories;

    public GameObject[] hairstyleTypes = Array.Empty<GameObject>();
    public GameObject[] beardTypes = Array.Empty<GameObject>();
    public GameObject[] eyewearTypes = Array.Empty<GameObject>();
    public GameObject[] clothesTypes = Array.Empty<GameObject>();
    public GameObject[] hatTypes = Array.Empty<GameObject>();
    public GameObject[] accessoriesTypes = Array.Empty<GameObject>();

    public GameObject[][] hairstyles = Array.Empty<GameObject[]>();
    public GameObject[][] beards = Array.Empty<GameObject[]>();
    public GameObject[][] eyewears = Array.Empty<GameObject[]>();
    public GameObject[][] clothes = Array.Empty<GameObject[]>();
    public GameObject[][] hats = Array.Empty<GameObject[]>();
    public GameObject[][] accessories = Array.Empty<GameObject[]>();

    protected override void Awake()
    {
        (hairstyleTypes, hairstyles) = Collect(contentHairstyle);
        (beardTypes, beards) = Collect(contentBeard);
        (eyewearTypes, eyewears) = Collect(contentEyewear);
        (clothesTypes, clothes) = Collect(contentClothes);
        (hatTypes, hats) = Collect(contentHat);
        (accessoriesTypes, accessories) = Collect(contentAccessories);
    }

    public void SetHairstyle(int assetId, int assetColorId) => Set(hairstyleTypes, hairstyles, assetId, assetColorId);
    public void SetBeard(int assetId, int assetColorId) => Set(beardTypes, beards, assetId, assetColorId);
    public void SetEyewear(int assetId, int assetColorId) => Set(eyewearTypes, eyewears, assetId, assetColorId);
    public void SetClothes(int assetId, int assetColorId) => Set(clothesTypes, clothes, assetId, assetColorId);
    public void SetHat(int assetId, int assetColorId) => Set(hatTypes, hats, assetId, assetColorId);
    public void SetAccessories(int assetId, int assetColorId) => Set(accessoriesTypes, accessories, assetId, assetColorId);

    private static (GameObject[], GameObject[][]) Collect(GameObject? content)
    {
        // Child order decides the numbering: the first child is asset 1 and its first child is
        // colour 0, so reordering the hierarchy changes what the setters show.
        var icons = GameAvatarScript.Children(content);
        var colours = new GameObject[icons.Length][];
        for (int i = 0; i < icons.Length; i++) colours[i] = GameAvatarScript.Children(icons[i]);
        // Hides just the icon objects; the colour children keep their state until Set reaches
        // them.
        GameAvatarScript.Hide(icons);
        return (icons, colours);
    }

    /// <summary>Shows icon <paramref name="assetId"/> − 1 with colour <paramref name="assetColorId"/> only; -1 hides the icons and leaves the colours.</summary>
    private static void Set(GameObject[] icons, GameObject[][] colours, int assetId, int assetColorId)
    {
        if (assetId == -1)
        {
            GameAvatarScript.Hide(icons);
            return;
        }
        // Asset ids count from 1 and colour ids from 0: assetId 3 with assetColorId 1 shows
        // icons[2] and colours[2][1]. An assetId of 0 matches no index, so icons and colours are
        // all switched off, and a colour id of -1 shows the icon with no colour child.
        for (int i = 0; i < icons.Length; i++)
        {
            bool shown = i == assetId - 1;
            // Comparing with ActiveSelf first avoids SetActive calls that would change nothing.
            if (icons[i].ActiveSelf != shown) icons[i].SetActive(shown);
            for (int j = 0; j < colours[i].Length; j++)
            {
                bool colourShown = shown && j == assetColorId;
                if (colours[i][j].ActiveSelf != colourShown) colours[i][j].SetActive(colourShown);
            }
        }
    }
}
