using Pellowyn.Abstract;
using Pellowyn.Engine.Async;
using Pellowyn.Save.Abstract;
using Pellowyn.Stars.Abstract;

namespace Pellowyn.Data.Entities;

/// <summary>Stars as a resource; they raise the balance but fill no chest.</summary>
public sealed class StarGift : Resource
{
    public required IProvider<IStarsService> StarsProvider { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public override void Receive(int amount) => StarsProvider.Get().GiveStars(amount);

    public override IReadOnlyReactiveProperty<int> GetResourceCount() => SaveProvider.Get().Data.Stars;
}
