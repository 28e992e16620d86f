using Pellowyn.Engine;

namespace Pellowyn.LifetimeUtil;

/// <summary>Base of shared content objects that are lifetimes; it is disposed when the run ends.</summary>
public abstract class LifetimeAsset : Lifetime
{
    protected LifetimeAsset() => Runtime.Current.EndToken.Register(Dispose);
}
