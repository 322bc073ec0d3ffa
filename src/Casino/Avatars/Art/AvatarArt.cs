/*
 * Produces a named recipe for each avatar face and wearable item and passes it to a callback,
 * which for the library is its own add method. Names, number ranges and colour codes come from the
 * avatar art set, while the drawing is left to one class per category. Each picture gets a fresh
 * pen of the same size, which keeps the layers aligned when they are stacked.
 */
using Engine;
using Engine.Art;
using static CharacterCustomizationDefs;

namespace Vornak.Casino.Art.Avatars;

/// <summary>
/// The recipes of every avatar picture by the names of <see cref="AvatarArtSet"/>: the faces, every
/// wearable item in its own colour, and the painted colour variants of the hair and beards.
/// </summary>
public static class AvatarArt
{
    public static void AddTo(ArtLibrary lib) => Register(lib.Add);

    public static void Register(Action<string, PaintRecipe> add)
    {
        // Faces count from 0, unlike the wearables below. The drawing runs at once inside the
        // call, so capturing the loop variable is harmless; if drawing were postponed, the lambdas
        // would all see its final value.
        for (int i = 0; i < TOTAL_MALE_FACES; i++)
            add(AvatarArtSet.ItemName(ID_ASSETS_CATEGORY_FACE_MALE, i), Paint(p => FaceArt.Draw(p, true, i)));
        for (int i = 0; i < TOTAL_FEMALE_FACES; i++)
            add(AvatarArtSet.ItemName(ID_ASSETS_CATEGORY_FACE_FEMALE, i), Paint(p => FaceArt.Draw(p, false, i)));
        AddColoured(add, ID_ASSETS_CATEGORY_HAIRSTYLE, HairArt.DefaultColour, HairArt.Draw);
        AddColoured(add, ID_ASSETS_CATEGORY_BEARD, BeardArt.DefaultColour, BeardArt.Draw);
        AddPlain(add, ID_ASSETS_CATEGORY_EYEWEAR, EyewearArt.Draw);
        AddPlain(add, ID_ASSETS_CATEGORY_CLOTHES, ClothesArt.Draw);
        AddPlain(add, ID_ASSETS_CATEGORY_HAT, HatArt.Draw);
        AddPlain(add, ID_ASSETS_CATEGORY_ACCESSORIES, AccessoryArt.Draw);
    }

    private static PaintRecipe Paint(Action<AvatarPen> draw)
    {
        var pen = new AvatarPen(AvatarArtSet.PictureSize);
        draw(pen);
        return pen.Recipe;
    }

    private static void AddPlain(Action<string, PaintRecipe> add, int category, Action<AvatarPen, int> draw)
    {
        // Numbers start at 1 and the last one is included, so this loop never draws or registers
        // an item 0.
        for (int id = 1; id <= AvatarArtSet.LastId(category); id++)
            add(AvatarArtSet.ItemName(category, id), Paint(p => draw(p, id)));
    }

    private static void AddColoured(Action<string, PaintRecipe> add, int category, Func<int, Color> ownColour, Action<AvatarPen, int, Color> draw)
    {
        for (int id = 1; id <= AvatarArtSet.LastId(category); id++)
        {
            var codes = AvatarArtSet.ColorCodes(category, id);
            int colours = AvatarArtSet.ColorCount(category, id);
            // When an item has several colours, the first code is its base colour; otherwise the
            // drawing class supplies one and the codes are not read.
            var own = colours > 1 ? AvatarArtSet.ParseCode(codes[0]) : ownColour(id);
            add(AvatarArtSet.ItemName(category, id), Paint(p => draw(p, id, own)));
            // Variants start at 1 because code 0 was already used for the plain item name. With
            // four colours, that gives one base picture and variants 1 to 3.
            for (int v = 1; v < colours; v++)
            {
                var colour = AvatarArtSet.ParseCode(codes[v]);
                add(AvatarArtSet.VariantName(category, id, v), Paint(p => draw(p, id, colour)));
            }
        }
    }
}
