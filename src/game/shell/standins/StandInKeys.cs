namespace Veltrana.Game.Shell;

/// <summary>The texts of the stand-ins.</summary>
static class StandInKeys
{
    public const string StoreTitle = "standin_store_title";
    public const string StoreNote = "standin_store_note";
    public const string SignIn = "standin_sign_in";
    /// <summary>
    /// Its text is given one argument, the provider's name from the prompt.
    /// </summary>
    public const string SignInNote = "standin_sign_in_note";
    public const string SignInHint = "standin_sign_in_hint";
    public const string AccountName = "standin_account_name";
    public const string Password = "standin_password";
    public const string AdvertTitle = "standin_advert_title";
    public const string AdvertSlogan = "standin_advert_slogan";
    public const string AdvertNote = "standin_advert_note";
    public const string ReviewNote = "standin_review_note";
}
