namespace Veltrana.Services;

/// <summary>A sign-in sheet's side of the talk. The answer to a submission is why it failed, or null when it worked.</summary>
public sealed record SignInPrompt(
    SocialProvider Provider,
    Action<string, string, Action<string?>> Submit,
    Action Cancel
);
