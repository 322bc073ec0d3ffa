using Engine.UI;

namespace Engine.Animation;

/// <summary>
/// Shows the current clip of the <see cref="ClipPlayer"/> on the same object: the clip's drawing at the player's
/// pose, faded by the player's alpha and tinted by this graphic's colour. Takes no touches unless asked.
/// </summary>
public sealed class ClipGraphic : Graphic
{
    private ClipPlayer? player;

    public ClipGraphic() => RaycastTarget = false;

    protected internal override void PopulateDrawList(DrawContext ctx)
    {
        player ??= GetComponent<ClipPlayer>();
        if (player == null || player.Current?.Draw is not { } draw || player.Alpha <= 0f) return;
        var pose = player.Pose;
        draw(pose, new ClipPainter(ctx, Color.WithAlpha(Color.A * player.Alpha)));
    }
}
