using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino.Scenes;

/// <summary>Each seat's portrait: the avatar stands behind the top of the seat's panel, its shoulders hidden by it.</summary>
public static class PokerSeatAvatars
{
    public const float Size = 150f;
    public static readonly Vector2 Offset = new(0f, 98f);

    public static void Build(PlayersControllerScript seats)
    {
        for (int i = 0; i < seats.players.Length; i++)
        {
            var avatar = AvatarViews.CreatePokerAvatar(seats.players[i].Transform, "Avatar", Size);
            ((RectTransform)avatar.Transform).AnchoredPosition = Offset;
            avatar.Transform.SetAsFirstSibling();
            seats.scriptPlayer[i].scriptGameAvatar = avatar;
        }
    }
}
