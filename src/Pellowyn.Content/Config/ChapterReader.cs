/*
 * Reads chapters one after another and numbers their levels across the whole game. ReadNext must
 * be called in chapter order, because it sums the stars of all levels read so far before it adds
 * its own; the first chapter therefore needs 0 stars.
 */
using Pellowyn.Data.Entities;
using Pellowyn.Engine;

namespace Pellowyn.Content.Config;

/// <summary>Reads the chapters. The stages' names, such as <c>Level13Stage2</c>, say where each level begins.</summary>
internal sealed class ChapterReader(StageCatalog stages, ResourceCatalog resources)
{
    private readonly List<List<Stage>> _levels = [];

    /// <summary>The stages of the very first level.</summary>
    public List<Stage> FirstLevel => _levels[0];

    /// <summary>Reads the chapter that follows those read so far.</summary>
    public Chapter ReadNext(ConfigValue chapter) => new()
    {
        Name = chapter["Name"].Localized(),
        StarsToUnlock = _levels.Sum(level => level.Sum(stage => stage.Stars)),
        Rewards = resources.ReadRewards(chapter["Rewards"]),
        Levels = ReadLevels(chapter["Stages"].Text()),
    };

    private List<Level> ReadLevels(string file)
    {
        // Marks where this chapter's levels start in the shared list.
        var first = _levels.Count;
        foreach (var stage in stages.Read(file))
        {
            var newLevel = $"Level{_levels.Count + 1}Stage1";
            // With 12 levels read, Level13Stage1 opens level 13; Level13Stage2 then matches the
            // branch below, as the last level holds one stage. The check against first there keeps
            // a chapter from continuing the previous chapter's last level.
            if (stage.AssetName == newLevel)
            {
                _levels.Add([stage]);
            }
            else if (_levels.Count > first && stage.AssetName == $"Level{_levels.Count}Stage{_levels[^1].Count + 1}")
            {
                _levels[^1].Add(stage);
            }
            else
            {
                throw new ContentException(
                    stages.GetPath(file), stage.AssetName, $"expected the level's next stage or {newLevel}");
            }
        }

        return _levels.Count > first
            ? _levels[first..].ConvertAll(level => new Level { Stages = level })
            : throw new ContentException(stages.GetPath(file), "", "a chapter needs at least one stage");
    }
}
