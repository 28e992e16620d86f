namespace Pellowyn.Outside.Reviews;

/// <summary>Something the store is doing, which its caller watches until it is done.</summary>
public sealed class ReviewOperation
{
    public bool IsDone { get; private set; }

    public ReviewError Error { get; private set; }

    /// <summary>What a successful request yields.</summary>
    public ReviewTicket? Ticket { get; private set; }

    public bool IsSuccessful => IsDone && Error == ReviewError.None;

    public void Succeed(ReviewTicket? ticket = null) => (IsDone, Ticket) = (true, ticket);

    public void Fail(ReviewError error) => (IsDone, Error) = (true, error);
}
