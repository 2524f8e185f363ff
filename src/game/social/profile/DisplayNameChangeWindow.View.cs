/*
 * Lays out the name window and ties the input to its checks: OnValidateInput filters typed
 * characters, and SetButtonOnNameChange judges the submit button again after a change.
 */
using System.Globalization;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Social;

public sealed partial class DisplayNameChangeWindow
{
    InputField inputField = null!;
    UIButton submitBtn = null!;

    protected override Widget BuildView()
    {
        inputField = Kit.Input(LocalizationKeys.NameChangePlaceholderText).Stretch().Named("Name");
        inputField.Filter = OnValidateInput;
        inputField.Changed.Add(_ => SetButtonOnNameChange());
        // The submit button has no label or action until Unlock sets them, which Show does before
        // opening.
        return window = Kit.Window(
            LocalizationKeys.SetYourName,
            CloseWindow,
            Kit.Icon("pencil", 130),
            inputField,
            Kit.Body(LocalizationKeys.NameChangeWindowNoteText, TextSize.Caption),
            submitBtn = Kit.Button(ButtonTone.Confirm).Width(400).Named("Submit")
        );
    }
}
