using System.Numerics;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Services;

namespace Groundworks.Tests.Services;

/// <summary>
/// The colour-safe palette seen as players with each common kind of colour blindness see it: every pair
/// of marks a player must tell apart stays at least <see cref="Distinct"/> apart (CIE76 ΔE in Lab).
/// The eye is simulated with Machado, Oliveira and Fernandes' (2009) matrices at full severity, on linear RGB.
/// </summary>
public sealed class MarkColorsTests
{
    /// <summary>Two flat colours this far apart in Lab read as plainly different at a glance.</summary>
    const float Distinct = 25f;

    static readonly Dictionary<string, Matrix4x4> Eyes = new()
    {
        ["protanopia"] = Rows(0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f),
        ["deuteranopia"] = Rows(0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f),
        ["tritanopia"] = Rows(1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f),
    };

    /// <summary>What the marks lie on: the minimap's ground and the site's grass, roads and concrete it draws in their own colours.</summary>
    static readonly (string Name, Color Color)[] Grounds =
    [
        ("the map's ground", MarkColors.ColourSafe.Land), ("grass", Color.GrassGreen), ("a road", Color.AsphaltGrey), ("concrete", Color.ConcreteGrey),
    ];

    /// <summary>The pairs seen together: the two pedals side by side, the minimap's marks beside each other, and each mark on every ground.</summary>
    static IEnumerable<(string, Color, string, Color)> Pairs()
    {
        var safe = MarkColors.ColourSafe;
        yield return ("gas", safe.Gas, "brake", safe.Brake);
        (string, Color)[] marks = [("the goal", safe.Goal), ("the route", safe.Route), ("the vehicle", safe.Vehicle)];
        for (int i = 0; i < marks.Length; i++)
        {
            for (int j = i + 1; j < marks.Length; j++) yield return (marks[i].Item1, marks[i].Item2, marks[j].Item1, marks[j].Item2);
            foreach (var (ground, color) in Grounds) yield return (marks[i].Item1, marks[i].Item2, ground, color);
        }
    }

    public static TheoryData<string, string, Color, string, Color> EyesAndPairs()
    {
        var data = new TheoryData<string, string, Color, string, Color>();
        foreach (var eye in Eyes.Keys)
            foreach (var (a, colorA, b, colorB) in Pairs()) data.Add(eye, a, colorA, b, colorB);
        return data;
    }

    [Theory]
    [MemberData(nameof(EyesAndPairs))]
    public void Each_pair_of_safe_marks_stays_distinct(string eye, string a, Color colorA, string b, Color colorB)
    {
        float distance = Vector3.Distance(Lab(Seen(colorA, eye)), Lab(Seen(colorB, eye)));
        Assert.True(distance >= Distinct, $"{a} and {b} with {eye}: ΔE {distance:0.0}");
    }

    /// <summary>The check sees what the safe palette is for: the standard green and red pedals run together for a deuteranope.</summary>
    [Fact]
    public void The_standard_pedals_blur_for_deuteranopia()
    {
        var standard = MarkColors.Standard;
        Assert.True(Vector3.Distance(Lab(standard.Gas), Lab(standard.Brake)) >= Distinct);
        Assert.True(Vector3.Distance(Lab(Seen(standard.Gas, "deuteranopia")), Lab(Seen(standard.Brake, "deuteranopia"))) < Distinct);
    }

    static Matrix4x4 Rows(float a, float b, float c, float d, float e, float f, float g, float h, float i) =>
        new(a, b, c, 0f, d, e, f, 0f, g, h, i, 0f, 0f, 0f, 0f, 1f);

    /// <summary>The colour (sRGB channels) as the eye sees it, in linear RGB.</summary>
    static Vector3 Seen(Color c, string eye)
    {
        var m = Eyes[eye];
        var l = Linear(c);
        return Vector3.Clamp(new Vector3(
            m.M11 * l.X + m.M12 * l.Y + m.M13 * l.Z,
            m.M21 * l.X + m.M22 * l.Y + m.M23 * l.Z,
            m.M31 * l.X + m.M32 * l.Y + m.M33 * l.Z), Vector3.Zero, Vector3.One);
    }

    static Vector3 Linear(Color c)
    {
        static float L(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return new Vector3(L(c.R), L(c.G), L(c.B));
    }

    static Vector3 Lab(Color c) => Lab(Linear(c));

    /// <summary>CIE Lab (D65) of a linear RGB colour.</summary>
    static Vector3 Lab(Vector3 rgb)
    {
        float x = (0.4124f * rgb.X + 0.3576f * rgb.Y + 0.1805f * rgb.Z) / 0.95047f;
        float y = 0.2126f * rgb.X + 0.7152f * rgb.Y + 0.0722f * rgb.Z;
        float z = (0.0193f * rgb.X + 0.1192f * rgb.Y + 0.9505f * rgb.Z) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        return new Vector3(116f * F(y) - 16f, 500f * (F(x) - F(y)), 200f * (F(y) - F(z)));
    }
}
