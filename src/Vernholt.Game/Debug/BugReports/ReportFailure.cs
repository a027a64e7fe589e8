namespace Vernholt.Game;

/// <summary>Why a report failed, as far as a player cares. Each has a term in <c>text/bug-report</c>.</summary>
public enum ReportFailure
{
    /// <summary>The service answered with an error, or with something that makes no sense.</summary>
    ServiceError,
    NotSetUp,
    Offline,
    Unreachable,
    TimedOut,
    Refused,
    NoSuchBoardOrList,
    SaveUnreadable,
}
