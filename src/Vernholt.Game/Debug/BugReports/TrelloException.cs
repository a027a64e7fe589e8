using System.Globalization;

namespace Vernholt.Game;

/// <summary>A step of the <see cref="Trello"/> client failed. The message never holds the key or the token.</summary>
public sealed class TrelloException : Exception
{
    public TrelloException()
    {
    }

    public TrelloException(string message)
        : base(message)
    {
    }

    public TrelloException(string format, params object[] args)
        : base(string.Format(CultureInfo.InvariantCulture, format, args))
    {
    }

    public TrelloException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public TrelloException(string format, Exception innerException, params object[] args)
        : base(string.Format(CultureInfo.InvariantCulture, format, args), innerException)
    {
    }

    public ReportFailure Failure { get; init; }
}
