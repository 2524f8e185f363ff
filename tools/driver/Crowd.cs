using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Server.Scripts;
using Veltrana.Services;

namespace Veltrana.Tools;

/// <summary>Other accounts on the player's server, for boards and friends.</summary>
public static class Crowd
{
    const string Password = "fairway-18";

    /// <summary>Registers an account through a client of its own, and changes it on the server.</summary>
    public static BackendClient AddAccount(this Player player, string name, Action<ScriptContext> edit)
    {
        var client = new BackendClient(new WebAccess(Online.Settings));
        var (id, isRegistered, isNamed) = ("", false, false);
        client.LoginWithDevice(Guid.NewGuid().ToString("N"), createAccount: true, login => id = login.PlayerId, null);
        player.WaitFor(() => id != "", "another account");
        client.RunScript(ScriptNames.OnRegister, null, _ => isRegistered = true, null);
        player.WaitFor(() => isRegistered, "its registration");
        client.SetDisplayName(name, _ => isNamed = true, null);
        player.WaitFor(() => isNamed, "its name");
        player.OnServer(id, c =>
        {
            c.Player.AvatarUrl = Helpers.GetRandomAvatarString();
            edit(c);
        });
        return client;
    }

    /// <summary>Rivals whose trophies and weekly winnings fall by ten from the given top.</summary>
    public static void AddRivals(this Player player, int count, int top)
    {
        var names = FakeNames.BuiltIn.allNormalNames;
        for (var i = 0; i < count; i++)
        {
            var score = Math.Max(1, top - 10 * i);
            player.AddAccount($"{names[i % names.Count].TrimEnd('0', '1', '2')}{i}", c =>
                c.Player[GameGlobals.Statistic.Trophies] = c.Player[GameGlobals.Statistic.WeeklyWins] = score
            );
        }
    }

    /// <summary>Answers the stand-in sign-in sheet.</summary>
    public static void SignInAs(this Player player, string name)
    {
        player.Tap("AccountName");
        player.Type(name);
        player.Tap("Password");
        player.Type(Password);
        player.Tap("SubmitSignIn");
    }

    /// <summary>Gives another account a social login.</summary>
    public static void LinkTo(this BackendClient client, Player player, SocialProvider provider, string name)
    {
        var isLinked = false;
        client.SignInToProvider(
            new(provider, name, Password),
            session => client.LinkSocial(provider, session.Token, force: false, () => isLinked = true, null),
            _ => { }
        );
        player.WaitFor(() => isLinked, $"{name}'s login");
    }
}
