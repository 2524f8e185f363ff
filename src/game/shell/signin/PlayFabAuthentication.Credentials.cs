/*
 * Registers accounts and signs in by user name or e-mail address, checking the input locally
 * before anything goes to the backend. Input that fails a check only leaves a log line, so no
 * signal is raised for it. Both sign-ins end in the OnLoginSuccess and OnLoginError that the
 * device and social sign-ins use, while a registration only logs its success and stores no
 * session.
 */
using System.Text.RegularExpressions;

namespace Veltrana.Game.Shell;

// Accounts with a user name or an e-mail address.
public static partial class PlayFabAuthentication
{
    const string emailPattern =
        @"^([0-9a-zA-Z]([\+\-_\.][0-9a-zA-Z]+)*)+@(([0-9a-zA-Z][-\w]*[0-9a-zA-Z]*\.)+[a-zA-Z0-9]{2,17})$";

    // The pattern's nested repeats would take a backtracking matcher for ever on a long near miss.
    static Regex Email => field ??= new(emailPattern, RegexOptions.NonBacktracking);

    /// <summary>
    /// Six characters is the shortest password that passes. Two nulls would compare equal and then
    /// throw on Length, so registration rules out empty fields first.
    /// </summary>
    public static bool ValidatePassword(string password, string password2) =>
        password == password2 && password.Length > 5;

    public static bool ValidateEmail(string text) => Email.IsMatch(text);

    public static void RegisterNewPlayfabAccount(string userName, string password, string password2, string email)
    {
        if (new[] { userName, password, password2, email }.Any(string.IsNullOrEmpty))
            Log.Auth("All fields are required");
        else if (!ValidatePassword(password, password2))
            Log.Auth("Passwords must match and be longer than 5 characters.");
        else if (!ValidateEmail(email))
            Log.Auth("Invalid Email format.");
        else
            Online.Backend.Register(
                userName,
                email,
                password,
                _ => Log.Auth("Registred new user"),
                error =>
                {
                    Log.Auth("Registration Error: " + error.Message);
                    isLoggedIn = false;
                }
            );
    }

    /// <summary>
    /// Always asks the backend, even while a session ticket is held, and does not save an auth
    /// type.
    /// </summary>
    public static void LoginWithUsername(string user, string password)
    {
        if (user == "" || password == "")
            Log.Auth("Name and password required !");
        else
            Online.Backend.LoginWithUserName(user, password, OnLoginSuccess, OnLoginError);
    }

    public static void LoginWithEmail(string email, string password)
    {
        if (password == "" || !ValidateEmail(email))
            Log.Auth("Email and password required !");
        else
            Online.Backend.LoginWithEmail(email, password, OnLoginSuccess, OnLoginError);
    }

    /// <summary>
    /// A failure goes to the bridge's common handler, so LoginError stays silent and a running
    /// session is untouched.
    /// </summary>
    public static void AddUserNameAndPassword(string user, string password, string email, Action? callback) =>
        Online.Backend.AddCredentials(user, email, password, callback, PlayFabBridge.PlayFabExecuteErrorCallback);

    public static void SendAccountRecoveryEmail(string email) =>
        Online.Backend.RequestRecovery(email, null, PlayFabBridge.PlayFabExecuteErrorCallback);
}
