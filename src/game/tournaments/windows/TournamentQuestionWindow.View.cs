/*
 * Lays out a picture, a question and two buttons. Picture, question and button texts stay empty
 * until Ask fills them; the subclass's Tone is read here, as the view is built.
 */
namespace Veltrana.Game.Tournaments;

public abstract partial class TournamentQuestionWindow
{
    Widget pictureHolder = null!;
    Label infoText = null!;
    UIButton cancelBtn = null!,
        continueBtn = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            null,
            CloseWindow,
            pictureHolder = Ui.Column(0),
            infoText = Kit.Body(size: TextSize.Large),
            Ui.Row(
                Space.Medium,
                cancelBtn = Kit.Button(ButtonTone.Neutral).Flex().Named("Cancel"),
                continueBtn = Kit.Button(Tone).Flex().Named("Confirm")
            )
        );
}
