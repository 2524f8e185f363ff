/*
 * Gives each refusal a fixed number, because Json writes an enum as its number and
 * BackendError.Report prints it: renumbering a member changes what a reader of either understands.
 */
namespace Veltrana.Contracts;

/// <summary>The backend's own error codes, unrelated to those that scripts report.</summary>
public enum BackendErrorCode
{
    /// <summary>
    /// No member is 0, so a default BackendErrorCode equals none of them.
    /// </summary>
    ConnectionError = 2,
    BadRequest = 1000,
    NoSuchAccount = 1001,
    Banned = 1002,
    WrongCredentials = 1003,
    LoginNameTaken = 1009,
    AlreadyHasProvider = 1011,
    LinkedToAnotherPlayer = 1012,
    BadFacebookToken = 1013,
    NotLinked = 1014,
    BadGoogleToken = 1026,
    NameNotAvailable = 1058,
    FacebookUnavailable = 1143,
    AppleLinkedToAnotherPlayer = 1184,
    ProfaneDisplayName = 1234,
    BadAppleToken = 1263,
    GoogleUnavailable = 1271,
    LeaderboardVersionNotAvailable = 1277,
    AppleUnavailable = 1501,
    NotSignedIn = 2000,
    NotFound = 2001,
    NotAllowed = 2002,
    ServerFault = 2003,
    TooManyRequests = 2004,
}
