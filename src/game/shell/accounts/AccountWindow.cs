namespace Veltrana.Game.Shell;

/// <summary>A window about one provider's login. It cannot be closed while a request is under way.</summary>
public abstract class AccountWindow : View
{
    protected Window window = null!;

    protected SocialAccount Account { get; set; } = FacebookController.Account;

    protected bool IsBusy
    {
        get => window.LocksControls;
        set => window.LocksControls = value;
    }

    public void Close()
    {
        if (!IsBusy)
            window.Close(OnClosed);
    }

    protected static string Text(string key) => LocalizationManager.GetString(key);

    protected static Widget CheckMark() => Kit.Icon("tick", 72).At(Anchor.TopRight, 20, 20);

    protected virtual void OnClosed() { }

    /// <summary>A window that the onboarding offers by itself waits its turn behind any open window.</summary>
    protected void Open(bool byItself = false)
    {
        IsBusy = false;
        if (byItself)
            window.OpenByItself();
        else
            window.Open();
    }

    /// <summary>Hears a result only while this window is the one waiting for it.</summary>
    protected void Await(Signal success, Action onSuccess, Signal<BackendError> failure, Action<BackendError> onFailure)
    {
        IsBusy = true;
        success.Add(Succeed);
        failure.Add(Fail);

        void Succeed()
        {
            Finish();
            onSuccess();
        }

        void Fail(BackendError error)
        {
            Finish();
            onFailure(error);
        }

        void Finish()
        {
            success.Remove(Succeed);
            failure.Remove(Fail);
            IsBusy = false;
        }
    }

    /// <summary>Logs in if need be, then links.</summary>
    protected void Link(SocialAccount account, Action onLinked, Action<BackendError> onRefused)
    {
        IsBusy = true;
        account.WhenSignedIn(
            () =>
            {
                Await(
                    account.OnLinkAccountSuccess,
                    () =>
                    {
                        account.FetchPicture();
                        onLinked();
                    },
                    account.OnLinkAccountError,
                    onRefused
                );
                account.LinkAccount(forceLink: false);
            },
            () => IsBusy = false
        );
    }
}
