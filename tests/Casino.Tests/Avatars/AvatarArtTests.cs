/*
 * Collects the picture names that the item set and catalogue ask for, and compares them with the
 * recipes registered, so that a missing recipe and an unused one both fail. Registering through
 * Dictionary.Add also makes a repeated recipe name throw.
 */
using Engine.Art;
using Vornak.Casino;
using Vornak.Casino.Art.Avatars;

namespace Casino.Tests.Avatars;

public class AvatarArtTests : AvatarTest
{
    [Fact]
    public void Every_picture_the_assets_name_has_a_recipe_of_the_one_size_and_none_is_left_over()
    {
        var recipes = new Dictionary<string, PaintRecipe>();
        AvatarArt.Register(recipes.Add);
        var named = new HashSet<string>();

        var set = AvatarItemSet.Create(n => { named.Add(n); return null; });
        AvatarCatalog.Create(n => { named.Add(n); return null; });

        Assert.Equal(named.OrderBy(n => n), recipes.Keys.OrderBy(n => n));
        Assert.All(recipes.Values, r => Assert.Equal((AvatarArtSet.PictureSize, AvatarArtSet.PictureSize), (r.Width, r.Height)));
        Assert.All(recipes.Values, r => Assert.NotEmpty(r.Ops));
        Assert.NotNull(set);
    }
}
