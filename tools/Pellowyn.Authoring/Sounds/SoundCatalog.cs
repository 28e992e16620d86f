using Pellowyn.Authoring.Sounds.Music;
using Pellowyn.Authoring.Sounds.Synthesis;

namespace Pellowyn.Authoring.Sounds;

/// <summary>Every sound of the game, under the name the game loads it by.</summary>
public static class SoundCatalog
{
    public static IReadOnlyDictionary<string, Func<Track>> Recipes { get; } = new Dictionary<string, Func<Track>>
    {
        ["music/menu"] = MenuTune.Record,
        ["music/board"] = BoardTune.Record,
        ["music/pause"] = PopupTunes.Pause,
        ["music/defeat"] = PopupTunes.Defeat,
        ["music/victory"] = PopupTunes.Victory,
        ["calls/rabbit"] = Calls.Rabbit,
        ["calls/pig"] = Calls.Pig,
        ["calls/duck"] = Calls.Duck,
        ["calls/sheep"] = Calls.Sheep,
        ["calls/cat"] = Calls.Cat,
        ["calls/fox"] = Calls.Fox,
        ["calls/frog"] = Calls.Frog,
        ["calls/cow"] = Calls.Cow,
        ["effects/snore"] = Calls.Snore,
        ["effects/bark"] = Calls.Bark,
        ["effects/tap"] = Effects.Tap,
        ["effects/pop"] = Effects.Pop,
        ["effects/eating"] = Effects.Eating,
        ["effects/portal"] = Effects.Portal,
        ["effects/star"] = Effects.Star,
        ["effects/chest"] = Effects.Chest,
        ["effects/chest-shake"] = Effects.ChestShake,
        ["effects/unlock"] = Effects.Unlock,
        ["effects/new-animal"] = Effects.NewAnimal,
        ["effects/reward"] = Effects.Reward,
        ["effects/hint"] = Effects.Hint,
    };
}
