using Pellowyn.LifetimeUtil;

namespace Pellowyn.Input.Abstract;

/// <summary>Takes the lock on the board in a way that always gives it back.</summary>
public static class InteractionExtensions
{
    /// <summary>Keeps the player off the board until the lifetime is reset or disposed.</summary>
    public static void LockDuring(this IInteractionService interaction, ILifetime lifetime)
    {
        interaction.SetActive(false);
        lifetime.AddDisposeCallback(() => interaction.SetActive(true));
    }
}
