using System.Globalization;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Social;

/// <summary>Changes the display name: free at first, then for a price.</summary>
public sealed partial class DisplayNameChangeWindow : CardWindow
{
    // Without the platform's text tables there is no decomposition, so the accented Latin letters are listed.
    const string Accented =
        "ÀÁÂÃÄÅÇÈÉÊËÌÍÎÏÑÒÓÔÕÖÙÚÛÜÝàáâãäåçèéêëìíîïñòóôõöùúûüýÿĀāĂăĄąĆćĈĉĊċČčĎďĒēĔĕĖėĘęĚěĜĝĞ"
        + "ğĠġĢģĤĥĨĩĪīĬĭĮįİĴĵĶķĹĺĻļĽľŃńŅņŇňŌōŎŏŐőŔŕŖŗŘřŚśŜŝŞşŠšŢţŤťŨũŪūŬŭŮůŰűŲųŴŵŶŷŸŹźŻżŽžȘșȚț";
    const string Unaccented =
        "AAAAAACEEEEIIIINOOOOOUUUUYaaaaaaceeeeiiiinooooouuuuyyAaAaAaCcCcCcCcDdEeEeEeEeEeGgG"
        + "gGgGgHhIiIiIiIiIJjKkLlLlLlNnNnNnOoOoOoRrRrRrSsSsSsSsTtTtUuUuUuUuUuUuWwYyYZzZzZzSsTt";

    static GameData Rules => PlayFabGameData.gameData;
    static DisplayNameChange Allowance => PlayFabPlayerData.Profile.displayNameChange;
    static VirtualCurrency purchaseVC => EnumNames.ParseOrDefault<VirtualCurrency>(Rules.nameChangeCurrency);

    // The field keeps the blanks as typed: trimming it at every keystroke would swallow the blank between two words
    // before the second is typed. What is checked and sent is trimmed.
    string newName => inputField.Text.Trim();

    /// <summary>Opens at once when asked for; offered by the onboarding, it waits its turn behind any open window.</summary>
    public void Show(bool byItself = false)
    {
        inputField.CharacterLimit = Rules.userNameMaxChars;
        inputField.Text = PlayFabPlayerData.AccountInfo.DisplayName;
        Unlock();
        window.IgnoresFaderTaps = !PlayerProfileWindow.I.IsOpen;
        if (byItself)
            OpenByItself();
        else
            Open();
    }

    protected override void OnWake() => PlayFabPlayerData.OnVirtualCurrencyUpdate.Add(OnVirtualCurrencyUpdate);

    /// <summary>The character that enters in place of a typed one, or none: no accents, emoji or symbols.</summary>
    static char? OnValidateInput(char addedChar) =>
        Accented.IndexOf(addedChar) is >= 0 and var index ? Unaccented[index]
        : char.GetUnicodeCategory(addedChar)
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.Surrogate
                or UnicodeCategory.MathSymbol
                or UnicodeCategory.ModifierSymbol
                or UnicodeCategory.OtherSymbol
                or UnicodeCategory.OtherNotAssigned
            ? null
        : addedChar;

    static bool IsNameValid(string name) =>
        name != PlayFabPlayerData.AccountInfo.DisplayName
        && name.Length >= Math.Max(1, Rules.userNameMinChars)
        && name.Length <= Rules.userNameMaxChars;

    void SetButtonOnNameChange()
    {
        if (IsNameValid(newName))
            submitBtn.Enable(
                Allowance.freeChanges > 0 || PlayFabPlayerData.GetVirtualCurrency(purchaseVC) >= Rules.nameChangePrice
            );
        else
            submitBtn.ForceDisable();
    }

    void OnVirtualCurrencyUpdate(int amount, VirtualCurrency vc)
    {
        if (IsOpen && !window.LocksControls)
            SetButtonOnNameChange();
    }

    void Submit()
    {
        Log.Message("Submiting name change");
        submitBtn.ShowLoadingAnimation(true);
        window.LocksControls = true;
        window.CloseButton.Interactable = false;
        var name = newName;
        PlayFabPlayerData.DisplayNameChangeCheck(
            name,
            () =>
            {
                if (!Allowance.canChange)
                {
                    OnSubmitError();
                    return;
                }
                Log.Message("Submit success");
                PlayFabPlayerData.ChangeDisplayName(name, OnDisplayNameChangeSuccess, OnDisplayNameChangeError);
            },
            OnSubmitError
        );
    }

    void OnSubmitError()
    {
        Log.Message("Submit error");
        Unlock();
    }

    void OnDisplayNameChangeSuccess(string stored)
    {
        Log.Message("Display name changed");
        // A paid rename answers with the name alone, so the balance that it left is read back from the server.
        if (Allowance.freeChanges > 0)
            Allowance.freeChanges--;
        else
            PlayFabPlayerData.ReadBalances(null);
        PlayFabPlayerData.ChangeDisplayName(inputField.Text = stored);
        Unlock();
    }

    void OnDisplayNameChangeError(BackendError error)
    {
        Unlock();
        if (error.Code is not (BackendErrorCode.NameNotAvailable or BackendErrorCode.ProfaneDisplayName))
            return;
        Log.Message(error.Code);
        MessageWindow.I.Show(
            LocalizationManager.GetString(LocalizationKeys.Error).Capitalize(),
            LocalizationManager.GetString(
                error.Code == BackendErrorCode.NameNotAvailable
                    ? LocalizationKeys.NameNotAviable
                    : LocalizationKeys.ProfaneDisplayName
            ),
            LocalizationManager.GetString(LocalizationKeys.GotIt).Capitalize()
        );
    }

    void Unlock()
    {
        window.LocksControls = false;
        window.CloseButton.Interactable = true;
        submitBtn.ShowLoadingAnimation(false);
        if (Allowance.freeChanges > 0)
            submitBtn.Set(LocalizationManager.GetString(LocalizationKeys.Free).ToTitleCase(), Submit);
        else
            submitBtn.Set(Rules.nameChangePrice, purchaseVC, Submit);
        submitBtn.ForceDisable();
    }
}
