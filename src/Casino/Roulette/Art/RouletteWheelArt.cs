using System.Numerics;
using Engine;
using Engine.Art;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino.Art;

/// <summary>
/// The wheel in layers, in the wheel's design units (the ball's track: 450 at the rim, 235 in a pocket):
/// the fixed bowl with its wooden rim, ball track and deflectors ("wheel-bowl"); the turning rotor of each
/// table with its coloured pockets in the simulation's order and angles ("wheel-rotor-eu", "wheel-rotor-us");
/// the turret on top ("wheel-turret"); the ball ("ball"); and the pocket numbers that ride on the rotor,
/// one picture each ("wheel-num-0" … "wheel-num-36", "wheel-num-00").
/// </summary>
public static class RouletteWheelArt
{
    /// <summary>Radii in design units.</summary>
    public const float BowlRadius = 520f, TrackOuter = 472f, TrackInner = 318f, RotorRadius = 314f, NumberRingInner = 262f,
        PocketInner = 190f, ConeRadius = 186f, TurretRadius = 92f, BallRadius = 12f, NumberRadius = 288f;

    /// <summary>Picture pixels per design unit of the rotor, and of the smooth bowl.</summary>
    public const float Detail = 0.8f, BowlDetail = 0.6f;

    private static readonly Color Red = Palette.Hex(0xB8161F);
    private static readonly Color Black = Palette.Hex(0x141416);
    private static readonly Color Green = Palette.Hex(0x0B7A3B);

    public static void AddTo(ArtLibrary lib)
    {
        lib.Add("wheel-bowl", Bowl());
        lib.Add("wheel-rotor-eu", Rotor(false));
        lib.Add("wheel-rotor-us", Rotor(true));
        lib.Add("wheel-turret", Turret());
        lib.Add("ball", Ball());
        for (int n = 0; n <= 37; n++) lib.Add("wheel-num-" + LayoutZones.NumberName(n), NumberLabel(LayoutZones.NumberName(n)));
    }

    /// <summary>The pocket numbers of a wheel by pocket index, anticlockwise from the top.</summary>
    public static int[] Pockets(bool american) => american ? RouletteWheelSimulation.ROULETTE_NUMBERS_AMERICAN : RouletteWheelSimulation.ROULETTE_NUMBERS_EUROPEAN;

    /// <summary>The number shown in a pocket: on the double-zero wheel the pocket at index 19 is 00.</summary>
    public static int PocketNumber(bool american, int index)
        => american && index == RouletteWheelSimulation.ID_ROULETTE_NUMBER_DOUBLE_ZERO ? Bets.DOUBLE_ZERO : Pockets(american)[index];

    /// <summary>A pocket's angle on the rotor in radians, anticlockwise from straight up: the simulation's pocket step.</summary>
    public static float PocketAngle(bool american, int index)
        => index * (american ? RouletteWheelSimulation.zRotationRouletteNumberItemInRadAmerican : RouletteWheelSimulation.zRotationRouletteNumberItemInRadEuropean);

    private static float StepDegrees(bool american) => PocketAngle(american, 1) * 180f / MathF.PI;

    private static PaintRecipe Bowl()
    {
        int s = (int)MathF.Ceiling(2f * BowlRadius * BowlDetail);
        var r = new PaintRecipe(s, s);
        var c = r.Centre;
        float k = BowlDetail;
        r.Shadow(Shape.Circle(c, BowlRadius * k - 6f), new Vector2(0f, 8f), 10f, new Color(0f, 0f, 0f, 0.6f));
        // The wooden rim.
        r.Fill(Shape.Circle(c, BowlRadius * k - 6f), Paint.Linear(c - new Vector2(0f, BowlRadius * k), Palette.Hex(0x8A4B22), c + new Vector2(0f, BowlRadius * k), Palette.Hex(0x3A1A08)));
        r.Stroke(Shape.Circle(c, BowlRadius * k - 8f), 4f, Paint.Linear(c - new Vector2(0f, BowlRadius * k), Palette.GoldLight, c + new Vector2(0f, BowlRadius * k), Palette.GoldDark));
        r.Stroke(Shape.Circle(c, (TrackOuter + 6f) * k), 5f, Paint.Linear(c - new Vector2(0f, TrackOuter * k), Palette.GoldDark, c + new Vector2(0f, TrackOuter * k), Palette.GoldLight));
        // The ball track: polished dark wood, lit from the top left.
        r.Fill(Shape.Circle(c, TrackOuter * k), Paint.Radial(c - new Vector2(60f, 90f) * k, TrackOuter * k * 1.3f, Palette.Hex(0x5A3420), Palette.Hex(0x160A04)));
        r.Fill(Shape.Ring(c, TrackOuter * k, (TrackOuter - 30f) * k), Paint.Radial(c, TrackOuter * k, new Color(0f, 0f, 0f, 0f), new Color(0f, 0f, 0f, 0.35f)));
        r.Stroke(Shape.Circle(c, (TrackInner + 40f) * k), 1.5f, new Color(1f, 1f, 1f, 0.08f));
        // Eight deflectors on the track.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f + MathF.PI / 8f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var across = new Vector2(-dir.Y, dir.X);
            var p = c + dir * 392f * k;
            var shape = Shape.Polygon(p - dir * 20f * k, p + across * 9f * k, p + dir * 20f * k, p - across * 9f * k);
            r.Shadow(shape, new Vector2(0f, 2f), 2f, Palette.Shadow);
            r.Fill(shape, Paint.Linear(p - dir * 20f * k, Palette.GoldLight, p + dir * 20f * k, Palette.GoldDark));
        }
        // The slope down to the rotor.
        r.Fill(Shape.Circle(c, TrackInner * k), Paint.Radial(c, TrackInner * k, Palette.Hex(0x2A160A), Palette.Hex(0x0E0603)));
        r.Stroke(Shape.Circle(c, TrackInner * k), 3f, Palette.Gold);
        return r;
    }

    private static PaintRecipe Rotor(bool american)
    {
        float k = Detail;
        int s = (int)MathF.Ceiling(2f * RotorRadius * k) + 4;
        var r = new PaintRecipe(s, s);
        var c = r.Centre;
        var pockets = Pockets(american);
        float step = StepDegrees(american);
        for (int i = 0; i < pockets.Length; i++)
        {
            int n = PocketNumber(american, i);
            var colour = Bets.GetNumberColor(n) switch { (int)Bets.NumberColor.Red => Red, (int)Bets.NumberColor.Green => Green, _ => Black };
            // Anticlockwise on the wheel is against the painter's clockwise angles, which start at the right.
            float centre = -90f - i * step;
            r.Fill(Shape.Arc(c, RotorRadius * k, NumberRingInner * k, centre - step / 2f, step + 0.3f),
                Paint.Radial(c, RotorRadius * k, Palette.Shade(colour, 0.12f), Palette.Shade(colour, -0.12f)));
            r.Fill(Shape.Arc(c, NumberRingInner * k, PocketInner * k, centre - step / 2f, step + 0.3f),
                Paint.Radial(c, NumberRingInner * k, Palette.Shade(colour, -0.45f), Palette.Shade(colour, -0.1f)));
        }
        // Frets between the pockets and around both rings.
        for (int i = 0; i < pockets.Length; i++)
        {
            float a = (-90f - i * step - step / 2f) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var across = new Vector2(-dir.Y, dir.X) * 1.6f;
            var from = c + dir * PocketInner * k;
            var to = c + dir * RotorRadius * k;
            r.Fill(Shape.Polygon(from - across, to - across, to + across, from + across), Palette.Hex(0xE8D9A8));
        }
        r.Stroke(Shape.Circle(c, RotorRadius * k - 1f), 3f, Palette.GoldLight);
        r.Stroke(Shape.Circle(c, NumberRingInner * k), 2.5f, Palette.Hex(0xE8D9A8));
        r.Stroke(Shape.Circle(c, PocketInner * k), 3f, Palette.Gold);
        // The cone in the middle.
        r.Fill(Shape.Circle(c, ConeRadius * k), Paint.Radial(c - new Vector2(30f, 40f) * k, ConeRadius * k * 1.4f, Palette.Hex(0xB06A2E), Palette.Hex(0x3E1C08)));
        r.Grain(Shape.Circle(c, ConeRadius * k), 0.06f, seed: 33);
        r.Stroke(Shape.Circle(c, ConeRadius * k * 0.72f), 2f, Palette.Gold.WithAlpha(0.6f));
        return r;
    }

    private static PaintRecipe Turret()
    {
        float k = 1f;
        int s = (int)(2f * TurretRadius * k) + 8;
        var r = new PaintRecipe(s, s);
        var c = r.Centre;
        var gold = Paint.Linear(c - new Vector2(0f, TurretRadius), Palette.GoldLight, c + new Vector2(0f, TurretRadius), Palette.GoldDark);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var across = new Vector2(-dir.Y, dir.X);
            var arm = Shape.Polygon(c + across * 9f, c + dir * (TurretRadius - 14f) + across * 6f, c + dir * (TurretRadius - 14f) - across * 6f, c - across * 9f);
            r.Shadow(arm, new Vector2(0f, 3f), 3f, Palette.Shadow);
            r.Fill(arm, gold);
            var knob = Shape.Circle(c + dir * (TurretRadius - 12f), 10f);
            r.Shadow(knob, new Vector2(0f, 3f), 3f, Palette.Shadow);
            r.Fill(knob, Paint.Radial(c + dir * (TurretRadius - 12f) - new Vector2(3f, 4f), 12f, Palette.Hex(0xFFF4C8), Palette.GoldDark));
        }
        r.Shadow(Shape.Circle(c, 30f), new Vector2(0f, 3f), 4f, Palette.Shadow);
        r.Fill(Shape.Circle(c, 30f), Paint.Radial(c - new Vector2(8f, 10f), 40f, Palette.Hex(0xFFF4C8), Palette.GoldDark));
        r.Stroke(Shape.Circle(c, 30f), 2f, Palette.Shade(Palette.GoldDark, -0.3f));
        r.Fill(Shape.Circle(c, 12f), Paint.Radial(c - new Vector2(3f, 4f), 14f, Palette.GoldLight, Palette.GoldDark));
        return r;
    }

    private static PaintRecipe Ball()
    {
        var r = new PaintRecipe(32, 32);
        var c = r.Centre;
        r.Shadow(Shape.Circle(c, 12f), new Vector2(0f, 2f), 2.5f, new Color(0f, 0f, 0f, 0.6f));
        r.Fill(Shape.Circle(c, 12f), Paint.Radial(c - new Vector2(4f, 5f), 17f, Color.White, Palette.Hex(0xA9A59A)));
        r.Fill(Shape.Circle(c - new Vector2(4f, 4f), 3.5f), new Color(1f, 1f, 1f, 0.9f));
        return r;
    }

    private static PaintRecipe NumberLabel(string text)
    {
        var r = new PaintRecipe(48, 36);
        var c = r.Centre;
        r.Text(text, FontStyle.Bold, 30f, c + new Vector2(0f, 1.5f), new Color(0f, 0f, 0f, 0.6f), maxWidth: 44f);
        r.Text(text, FontStyle.Bold, 30f, c, Palette.Ivory, maxWidth: 44f);
        return r;
    }
}
