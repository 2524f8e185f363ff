/*
 * Plays the user of the device's store, social sign-in, adverts, notifications and links with a
 * scripted presenter, and checks what reaches a real server. Tests that need a user's answer
 * install the presenter first, then make requests through Ask or Await, which step frames until
 * the reply comes. The receipt test goes round the game's client and calls the server's operations
 * directly as two players. Prices and gems come from the Shop given to the server, so the expected
 * totals follow from its two products.
 */
namespace Veltrana.Server.Tests;

/// <summary>The stand-ins, with a presenter that answers as told.</summary>
public sealed class StandInTests() : ServiceTests(() => new TestServer(economy: new Shop()))
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test, so a changed Agrees or
    /// a collected toast does not leak into the next one.
    /// </summary>
    readonly Presenter presenter = new();

    [Fact]
    public async Task A_sale_is_on_the_server_before_it_is_reported()
    {
        Device.Presenter = presenter;
        string id = SignIn(Online.Backend, Device.Id).PlayerId;
        // Buying waits until the store knows its products: the 199 cents of gems in Shop read as
        // $1.99.
        Until(() => Online.Store.PriceText("gems") == "$1.99");

        // Select is lazy, so the purchases run while Assert.Equal walks the sequence, one after
        // the other in this order.
        Assert.Equal(
            [PurchaseOutcome.Bought, PurchaseOutcome.Bought, PurchaseOutcome.Failed],
            new[] { "gems", "pass", "unknown" }.Select(Buy)
        );
        Server.Settings.StoreOpen = false;
        Assert.Equal(PurchaseOutcome.Failed, Buy("gems"));
        // The store is still closed here, yet the outcome is Cancelled and not Failed: the user's
        // refusal decides before the closed store can matter.
        presenter.Agrees = false;
        Assert.Equal(PurchaseOutcome.Cancelled, Buy("gems"));

        // One gems at 199 and one pass at 499 make 698 cents; the failed and cancelled attempts
        // add nothing.
        Assert.Equal(698, SignIn(Online.Backend, Device.Id).TotalSpentCents);
        await Server.Host.Backend.Edit(id, c =>
        {
            Assert.Equal(80, c.Player.Balance(GameGlobals.VirtualCurrency.GM));
            // Consuming uses a sale up, so the single pass gives true once and then false. The
            // gems sale gives false at once; its worth shows in the balance of 80.
            Assert.Equal([true, false, false], new[] { "pass", "pass", "gems" }.Select(c.Player.ConsumeSale));
        });

        // The failure callback is dropped because the store reports failures as outcomes too. Ask
        // also asserts that no answer comes before Buy returns, even though the presenter answers
        // at once.
        PurchaseOutcome Buy(string product) =>
            Ask<PurchaseOutcome>((done, _) => Online.Store.Buy(product, "A title", done));
    }

    [Fact]
    public void A_social_account_outlives_a_restart_and_its_picture_the_servers_port()
    {
        Device.Presenter = presenter;
        Assert.True(Ask<SocialResult>((done, _) => Online.Social(SocialProvider.Google).SignIn(done)).IsSignedIn);
        // Taken before the restart on purpose: the last assertion fetches this same address from a
        // server that may listen on another port.
        string picture = Online.Social(SocialProvider.Google).Session!.Profile.PictureUrl;
        string deviceId = Device.Id;
        Server.Restart();
        // Must follow Restart, because it reads the new host's address. The device folder stays
        // the same, which is how the id and the session can survive.
        StartServices();

        Assert.Equal(deviceId, Device.Id);
        // Read again from the restarted services, so the login below proves that the stored
        // session still holds a token the server accepts.
        string token = Online.Social(SocialProvider.Google).Session!.Token;
        Ask<LoginResult>(
            (done, failed) => Online.Backend.LoginWithSocial(SocialProvider.Google, token, true, done, failed)
        );
        Assert.Equal(128, Texture.Decode(Await(() => Online.Web.Get(picture)).Bytes)!.Width);
    }

    [Fact]
    public void An_advert_rewards_only_when_it_is_watched_to_its_end_and_with_the_services_proof()
    {
        List<string> heard = [];
        Device.Presenter = presenter;
        // Moves the server's clock by the advert's length, so that its time has really passed when
        // the presenter reports the close.
        presenter.Plays = seconds => Server.Clock.Advance(TimeSpan.FromSeconds(seconds));
        string playerId = SignIn(Online.Backend, Device.Id).PlayerId;
        Device.Adverts.OnRewarded.Add(() => heard.Add("reward"));
        Device.Adverts.OnShowFailed.Add(_ => heard.Add("failed"));
        // The cases are watched to the end, closed early, and out of stock; only the first may
        // reward, hence one reward and two failures.
        foreach (var (watches, inStock) in new[] { (true, true), (false, true), (true, false) })
        {
            (presenter.Agrees, Device.Adverts.InStock) = (watches, inStock);
            Device.Adverts.Show();
            Until(() => !Device.Adverts.IsShowing);
            Step();
        }
        Assert.Equal(["reward", "failed", "failed"], heard);
        // The one rewarded advert left one proof, made out to the signed-in player. Taking it
        // removes it, so the second call gives null.
        Assert.Equal(playerId, Device.Adverts.TakeProof()?.PlayerId);
        Assert.Null(Device.Adverts.TakeProof());
    }

    [Fact]
    public async Task A_receipt_pays_once_and_only_the_player_whom_the_store_signed_it_for()
    {
        var (buyer, other) = (await Server.SignIn(), await Server.SignIn());
        var receipt = await buyer.Call(BackendApi.BuyInStandInStore, "gems");
        // Each copy differs from the genuine receipt in one field. The last keeps the signature's
        // length, so a check of length alone would not refuse it.
        StoreReceipt[] forged =
        [
            receipt with
            {
                PlayerId = other.Id,
            },
            receipt with
            {
                ProductId = "pass",
            },
            receipt with
            {
                OrderId = "another",
            },
            receipt with
            {
                Signature = new string('0', receipt.Signature.Length),
            },
        ];
        foreach (var copy in forged)
            await TestServer.Refused(BackendErrorCode.NotAllowed, buyer.Call(BackendApi.RecordSale, copy));
        // An unaltered receipt is refused as well when another player hands it in.
        await TestServer.Refused(BackendErrorCode.NotAllowed, other.Call(BackendApi.RecordSale, receipt));

        // Repeats must succeed and not throw, but pay nothing more: the balance ends at 80, not
        // 240. It also shows that the refusals above did not use the order up.
        for (int call = 0; call < 3; call++)
            await buyer.Call(BackendApi.RecordSale, receipt);
        Assert.Equal(
            (80, 0),
            (await buyer.Balance(GameGlobals.VirtualCurrency.GM), await other.Balance(GameGlobals.VirtualCurrency.GM))
        );
    }

    [Fact]
    public void A_notification_is_replaced_or_cancelled_by_id_and_outlives_the_process()
    {
        Device.Presenter = presenter;
        // The second entry reuses id 1 and so replaces "old"; id 2 is there only to be cancelled.
        foreach (var (id, text) in new[] { (1, "old"), (1, "new"), (2, "cancelled") })
            Device.Notifications.Schedule(new(id, "Store", "Veltrana", text, Time.LocalNow.AddHours(1)));
        Device.Notifications.Cancel(2);
        StartServices();
        // The notification is due after 3600 seconds: 3500 is still too early, and the 200 that
        // follow bring the clock to 3700, past it.
        Step(3500);
        Assert.Empty(presenter.Toasts);
        Step(200);
        Pass(1);
        Assert.Equal(["new"], presenter.Toasts);
        Assert.Equal(NotificationStatus.Shown, Device.Notifications.StatusOf(1));
    }

    [Fact]
    public async Task The_games_key_files_a_card_and_reads_none()
    {
        var keys = Online.Settings.Keys;
        Assert.True(File(keys.Tracker).IsSuccess);
        Assert.Equal(403, File("wrong").Status);
        Assert.Equal(403, Await(() => Online.Web.Get(ServerPaths.Cards)).Status);
        // The header goes on the test's own HTTP client, so the game's client stays without the
        // tools key.
        Server.Http.DefaultRequestHeaders.Add(ServerPaths.ToolsKeyHeader, TestServer.ToolsKey);
        Assert.Contains("Bug - Maya", await Server.Http.GetStringAsync(ServerPaths.Cards));

        WebReply File(string key) =>
            Await(() =>
                Online.Web.PostJson(
                    ServerPaths.Cards,
                    Json.Write(
                        new
                        {
                            idList = "help",
                            key,
                            token = keys.TrackerToken,
                            name = "Bug - Maya",
                            desc = "It rolls uphill.",
                            idLabels = new[] { "bug" },
                        }
                    )
                )
            );
    }

    [Fact]
    public void Only_web_and_mail_links_open_and_the_games_own_pages_exist()
    {
        Assert.All(["file:///etc/passwd", "calc.exe", "javascript:alert(1)"], link =>
            Assert.False(Device.OpenLink(link))
        );
        Assert.True(Device.OpenLink("mailto:help@example.org?subject=Hello"));
        var settings = Online.Settings;
        Assert.All([settings.PrivacyPage, settings.TermsPage, settings.StorePage, settings.ProbePage], page =>
            Assert.True(Await(() => Online.Web.Get(page)).IsSuccess)
        );
    }

    /// <summary>
    /// Only what these tests need: one product that carries gems, one that carries none, and no
    /// catalog or stores.
    /// </summary>
    sealed class Shop : IEconomy
    {
        public IReadOnlyList<CatalogItem> Catalog => [];
        public IReadOnlyList<Product> Products => [new("gems", 199, Gems: 80), new("pass", 499)];

        public StoreListing? FindStore(string storeId) => null;
    }

    sealed class Presenter : IStandInPresenter
    {
        public bool Agrees { get; set; } = true;
        public List<string> Toasts { get; } = [];

        public void ShowStoreSheet(string title, string price, Action<bool> answer) => answer(Agrees);

        /// <summary>
        /// Assert.Null receives the result of the submission, so anything but null fails the test
        /// there.
        /// </summary>
        public void ShowSignIn(SignInPrompt prompt) => prompt.Submit("Maya", "password", Assert.Null);

        /// <summary>Lets the advert's time pass.</summary>
        public Action<float>? Plays { get; set; }

        public void ShowAdvert(float seconds, Action<bool> closed)
        {
            // Time has to pass before the close is reported, not after it. With Plays unset, the
            // advert closes with the clock unmoved.
            Plays?.Invoke(seconds);
            closed(Agrees);
        }

        public void ShowToast(string title, string text) => Toasts.Add(text);

        public void ShowReview(Action closed) => closed();
    }
}
