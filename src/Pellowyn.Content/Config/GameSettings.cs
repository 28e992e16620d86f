using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.GameRuntime;

namespace Pellowyn.Content.Config;

/// <summary>The settings that belong to no one feature.</summary>
public sealed class GameSettings(ConfigValue file)
{
    public SerializedConstants Constants { get; } = new()
    {
        ResetHour = file["ResetHour"].Hour(),
        StringConstants = file["Links"].Fields((key, link) => new SerializedConstants.Constant<string>(key, link.Text())),
    };

    public int SessionBreakMinutes { get; } = file[nameof(SessionBreakMinutes)].Number();

    public int BottomUiBorder { get; } = Border(file["Camera"][nameof(BottomUiBorder)]);

    public int TopUiBorder { get; } = Border(file["Camera"][nameof(TopUiBorder)]);

    public RateUsConfig RateUs { get; } = ReadRating(file["Rating"]);

    public CongratsPool Congrats { get; } = new() { Texts = file["Congratulations"].List(key => key.Localized()) };

    // The two borders together must leave some of the screen's lower half, or the camera's size has no meaning.
    private static int Border(ConfigValue value) => value.Number(-Screen.Height, (Screen.Height / 4) - 1);

    private static RateUsConfig ReadRating(ConfigValue rating) => new(
        new LevelIndex(rating["Level"].Number(min: 1), rating["Stage"].Number(min: 1)),
        rating["RepeatInterval"].Number(min: 1));
}
