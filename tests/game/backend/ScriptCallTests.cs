/*
 * Checks how the client treats script calls that fail, are refused or answer nothing: which error
 * is read from the reply, which callbacks run and what is sent again. WithoutService makes calls
 * fail for lack of a connection, while Settle completes those that reach the server.
 */
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Menu;
using Player = Veltrana.Game.Backend.PlayFabPlayerData;

namespace Veltrana.Game.Tests;

public class ScriptCallTests : BackendTest
{
    /// <summary>
    /// The second statement always carries code 10, which is WrongTourId. That result therefore
    /// means the first one was passed over, for its level or for lacking a readable code. Code 0
    /// still counts as a code.
    /// </summary>
    [Theory]
    [InlineData("Error", """{"errorCode": 52}""", ScriptError.ItemNotInInventory)]
    [InlineData("Error", """{"errorCode": 0}""", ScriptError.DataError)]
    [InlineData("Info", """{"errorCode": 52}""", ScriptError.WrongTourId)]
    [InlineData("Error", "{}", ScriptError.WrongTourId)]
    [InlineData("Error", "[not json", ScriptError.WrongTourId)]
    [InlineData("Error", null, ScriptError.WrongTourId)]
    public void The_first_error_statement_with_a_code_counts(string level, string? data, ScriptError error) =>
        Assert.Equal(
            error,
            ErrorHandler.ErrorOf(new(null, [new(level, "", data), new("Error", "", """{"errorCode": 10}""")]))
        );

    [Fact]
    public void A_call_that_retries_from_its_error_callback_hears_of_every_failure()
    {
        var failures = 0;
        WithoutService(Forfeit);
        Assert.Equal(7, failures);

        // Each failure starts a new call from inside the callback of the old one, so the new
        // callback must survive the cleanup of the old. The seventh failure ends the chain.
        void Forfeit() => Player.ForfeitGame(null, () =>
            {
                if (++failures < 7)
                    Forfeit();
            });
    }

    [Fact]
    public void A_refusal_is_shown_and_its_callback_is_not_kept_for_another_calls_failure()
    {
        LoadMenu();
        var (successes, failures) = (0, 0);
        Player.UpgradeCard("no_such_card", () => successes++, () => failures++);
        Settle();
        Assert.True(MessageWindow.I.IsOpen);

        // This call has no failure callback of its own. A count of 2 would mean that the refused
        // upgrade's callback was still registered.
        WithoutService(() => Player.GetLootBoxesData(() => successes++));
        Assert.Equal((0, 1), (successes, failures));
    }

    [Fact]
    public void A_reply_without_a_result_is_a_failure_that_its_caller_hears_of()
    {
        LoadMenu();
        var (successes, failures) = (0, 0);

        // The forfeit answers nothing, where the calendar's purchase would answer its new state.
        ScriptCall.Send<PurchasedCalendarOfferClientData>(
            ScriptNames.ForfeitGame,
            null,
            () => failures++,
            _ => successes++
        );
        Settle();

        Assert.Equal((0, 1, true), (successes, failures, MessageWindow.I.IsOpen));
    }

    [Fact]
    public void Refused_equipment_is_no_success_and_undelivered_equipment_is_sent_again()
    {
        LoadMenu();
        var successes = 0;
        Player.EquipCard(GameGlobals.ItemClass.ITEM_DRIVER, "no_such_card");

        WithoutService(() => Player.EquipCardsOnCloud(() => successes++));
        // The send failed, so the change stays pending. The next send arrives and is refused,
        // which clears the pending state without a success.
        Assert.True(Player.EquippedCardsChanged());

        Player.EquipCardsOnCloud(() => successes++);
        Settle();
        Assert.Equal((0, false), (successes, Player.EquippedCardsChanged()));
    }

    [Fact]
    public void A_list_that_failed_to_load_is_asked_for_again()
    {
        LoadMenu();
        Player.Clear();
        // The failed request must not leave the inventory marked as loaded or loading, or the next
        // call would do nothing.
        WithoutService(() => Player.GetUserInventory(null));
        Player.GetUserInventory(null);
        Settle();
        Assert.NotEmpty(Player.Inventory);
    }
}
