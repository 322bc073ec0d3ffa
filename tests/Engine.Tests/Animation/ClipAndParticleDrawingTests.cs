/*
 * Checks what two kinds of animated graphic send to the canvas as quads: a clip drawn through its
 * player, and particles drawn as sprites. Each test puts the component that holds the state and
 * the graphic that draws it on one game object, runs a frame, then compares the colours and screen
 * rectangles of the captured quads.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Particles;
using Engine.Tests.UI;

namespace Engine.Tests.Animation;

public class ClipAndParticleDrawingTests : UiTest
{
    [Fact]
    public void A_clip_draws_its_pose_faded_by_the_players_alpha()
    {
        var ui = NewCanvas();
        var set = new ClipSet("coins");
        // The painter's quad is centred on the origin and grows with the clip: halfway through,
        // the scale is 1.5 and its 10 units become 15 on screen, around the panel's centre at
        // (640, 360).
        set.AddClip("coin_1", 1f, static (in ClipPose pose, in ClipPainter painter) =>
            painter.Quad(new RectF(-5f, -5f, 10f, 10f), Color.White, null, Matrix3x2.CreateScale(1f + pose.Normalized)));
        var coin = ui.Panel("Coin", size: (10, 10));
        var player = coin.GameObject.AddComponent<ClipPlayer>();
        coin.GameObject.AddComponent<ClipGraphic>().Color = new Color(1f, 0.8f, 0f, 1f);
        player.Data = set;
        player.Initialize();
        player.Alpha = 0.5f;
        Frame();
        Assert.Empty(Quads()); // no clip, nothing drawn
        player.SetAnimation("coin_1", true);
        Frame(0.5f);
        var q = Assert.Single(Quads());
        // The graphic's colour is kept and only its alpha is multiplied by the player's, 1 * 0.5.
        Assert.Equal(new Color(1f, 0.8f, 0f, 0.5f), q.Color);
        AssertRect(new RectF(640f - 7.5f, 360f - 7.5f, 15f, 15f), ScreenBounds(q));
        player.Alpha = 0f;
        Frame();
        // At zero alpha no quad is sent at all, rather than a transparent one.
        Assert.Empty(Quads());
    }

    [Fact]
    public void Particles_draw_as_sprites_tinted_by_their_colour()
    {
        var ui = NewCanvas();
        var spark = new Sprite("spark", 8, 8);
        var node = ui.Panel("Sparks", size: (10, 10));
        var emitter = node.GameObject.AddComponent<ParticleEmitter>();
        node.GameObject.AddComponent<ParticleGraphic>().Color = new Color(1f, 1f, 1f, 0.5f);
        emitter.Sprite = spark;
        emitter.Shape = EmitterShape.Point;
        // With no speed and a point shape, the three particles stay on the node's centre, so one
        // rectangle fits them all: 4 wide by StartSize, not 8 by the sprite, from 640 - 2 and 360
        // - 2.
        emitter.StartSpeed = 0f;
        emitter.StartSize = 4f;
        emitter.StartColor = Color.Red;
        emitter.Emit(3);
        Frame();
        var quads = Quads();
        Assert.Equal(3, quads.Length);
        Assert.All(quads, q =>
        {
            Assert.Same(spark, q.Sprite);
            Assert.Equal(new Color(1f, 0f, 0f, 0.5f), q.Color);
            AssertRect(new RectF(638f, 358f, 4f, 4f), ScreenBounds(q));
        });
    }
}
