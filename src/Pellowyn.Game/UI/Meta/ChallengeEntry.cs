using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.UI.Meta;

/// <summary>One entry of the challenges tab: locked, playable, or spent for now.</summary>
/// <param name="Spent">Stands in for the play button once there is nothing left to play, if that can happen.</param>
public sealed record ChallengeEntry(
    Button Play, SceneObject? Spent, SceneObject Lock, LocalizedText LockText, Transform RewardIcon, AlertView Alert)
{
    public void SetState(bool isUnlocked, int unlockLevel, bool isSpent = false)
    {
        Play.SetActive(isUnlocked && !isSpent);
        Spent?.SetActive(isUnlocked && isSpent);
        Lock.SetActive(!isUnlocked);
        LockText.SetArguments(unlockLevel);
    }
}
