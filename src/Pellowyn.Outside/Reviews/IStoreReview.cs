namespace Pellowyn.Outside.Reviews;

/// <summary>The store's own review sheet, shown without leaving the game.</summary>
public interface IStoreReview
{
    /// <summary>Asks for the ticket that <see cref="Launch"/> needs.</summary>
    ReviewOperation Request();

    /// <summary>Shows the sheet; the operation is done when the sheet has gone, whatever the player chose.</summary>
    ReviewOperation Launch(ReviewTicket ticket);
}
