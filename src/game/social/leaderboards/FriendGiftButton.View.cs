/*
 * Uses the gift button itself as the whole view.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Social;

sealed partial class FriendGiftButton
{
    protected override Widget BuildView() => giftBtn;
}
