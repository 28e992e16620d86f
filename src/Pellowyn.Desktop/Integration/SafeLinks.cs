namespace Pellowyn.Desktop.Integration;

/// <summary>Decides which links may leave the game: secure web pages, mail, and the game's own legal pages.</summary>
internal sealed class SafeLinks(string contentFolder)
{
    private const string LegalFolder = "legal";

    /// <summary>The escaped address to hand to the system, or none for a link that is not allowed.</summary>
    public string? Resolve(string link)
    {
        if (link.Any(character => char.IsControl(character) || char.IsWhiteSpace(character) || character == '"'))
        {
            return null;
        }

        // Taken as it stands, because Uri refuses a mail without a recipient.
        if (link.StartsWith("mailto:", StringComparison.Ordinal))
        {
            return link;
        }

        if (link.StartsWith("https://", StringComparison.Ordinal))
        {
            return Uri.TryCreate(link, UriKind.Absolute, out var page) ? page.AbsoluteUri : null;
        }

        return FindLegalPage(link) is { } path ? new Uri(path).AbsoluteUri : null;
    }

    // The link only picks among the pages that are there, so it can't lead out of their folder.
    private string? FindLegalPage(string link)
    {
        var folder = new DirectoryInfo(Path.Combine(contentFolder, LegalFolder));
        var pages = folder.Exists ? folder.GetFiles("*.html") : [];
        return pages.FirstOrDefault(page => link == $"{LegalFolder}/{page.Name}")?.FullName;
    }
}
