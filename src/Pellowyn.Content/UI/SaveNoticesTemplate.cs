using Pellowyn.Abstract;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Save.Abstract;
using Pellowyn.UI;

namespace Pellowyn.Content.UI;

/// <summary>The notices that a save failed or works again, above all of the game, below the top bar's buttons.</summary>
internal static class SaveNoticesTemplate
{
    private const float Drop = 360;

    /// <summary>Room for two lines of any language, and a third where one runs long.</summary>
    private const float Height = 252;

    /// <summary>Long enough to read both sentences, and not so long that it is in the way.</summary>
    private const float HoldSeconds = 4;

    public static Template<SaveNotices> Create(IProvider<ISaveService> saveProvider) => new(root =>
    {
        root.Add(new Canvas { Layer = Layers.Notices });
        return root.Add(new SaveNotices
        {
            SaveProvider = saveProvider,
            Failing = root.AddNotice("icons/save-failed", "save.failing", Place.Top(Drop), Height, HoldSeconds),
            Restored = root.AddNotice("icons/save-restored", "save.restored", Place.Top(Drop), Height, HoldSeconds),
        });
    });
}
