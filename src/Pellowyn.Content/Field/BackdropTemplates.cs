/*
 * Builds a canvas on the backdrop layer from a setting's name, which picks both the board picture
 * and the particles that drift over it. The settings differ in sprite, count, size, direction and
 * colours; the rest of the drift is shared.
 */
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.Content.Field;

/// <summary>The scenery behind the board, with something small drifting through it.</summary>
public static class BackdropTemplates
{
    private const float DriftTime = 9;

    /// <param name="setting">"meadow", "orchard", "lakeside" or "snow".</param>
    public static Template<Canvas> Board(string setting) => new($"Backdrop {setting}", root =>
    {
        root.AddImage($"backdrops/{setting}-board", Place.Fill());
        // The switch runs while the template is being built, so an unknown setting throws then and
        // not in the call to Board.
        root.AddBox("Drift", Place.Fill()).Add(setting switch
        {
            "meadow" => Drift("petal", count: 12, new(26, 40), direction: -35, [Color.White, Color.FromRgb(0xFFE98A)]),
            "orchard" =>
                Drift("petal", count: 18, new(28, 44), direction: -120, [Color.FromRgb(0xFFC4D8), Color.FromRgb(0xFFE3EC)]),
            "lakeside" => Drift("sparkle", count: 16, new(22, 44), direction: 80, [Color.White, Color.FromRgb(0xFFF6B0)]),
            "snow" => Drift("snowflake", count: 36, new(20, 44), direction: -95, [Color.White]),
            _ => throw new ArgumentException($"No setting {setting}.", nameof(setting)),
        });
        return root.Add(new Canvas { Layer = Layers.Backdrop });
    });

    /// <summary>
    /// Direction is the middle of a spread of 30 degrees: -35 gives -50 to -20. At 25 to 60 units a
    /// second for 9 seconds, a particle covers about 225 to 540 units, sway aside.
    /// </summary>
    private static Particles Drift(string sprite, int count, Spread size, float direction, Color[] colors) => new()
    {
        Sprite = Media.Sprite($"effects/{sprite}"),
        Count = count,
        Size = size,
        Lifetime = DriftTime,
        Loops = true,
        StartsFull = true,
        Speed = new(25, 60),
        Direction = new(direction - 15, direction + 15),
        Spin = new(-50, 50),
        Sway = 14,
        Colors = colors,
    };
}
