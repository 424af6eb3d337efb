/*
 * Puts together what the web server can answer. Build makes the services over one database and one
 * set of players, hands them to the groups of actions, and has each group add itself to a single
 * table, which WebServer then asks about each GET request.
 */
using CardHall.Engine.Services;
using CardHall.LocalServer.Accounts;
using CardHall.LocalServer.Storage;
using CardHall.LocalServer.Web.Actions;

namespace CardHall.LocalServer.Web;

internal static class WebApi
{
    /// <summary>Every action that the client can send, joined to the accounts that it works on.</summary>
    public static ActionTable Build(Database database, Players players, SocketPorts ports, LocalBackEndOptions options)
    {
        // One instance serves the shop, the prize exchange and the gifts, so all three work on the
        // same memberships.
        var memberships = new Memberships(database, options.Time);
        var gifts = new Gifts(database, players);
        var codes = new OneTimePasswords(options.Time, options.Terminal);
        // Read before any action is set up, so a damaged key file stops the start here.
        var identityKey = IdentityKey(options.DataFolder);

        var table = new ActionTable(players);
        new HallActions(ports).AddTo(table);
        new SignInActions(players, new Credentials(database, players, identityKey), codes).AddTo(table);
        new PlayerActions(players, new Bank(database, players)).AddTo(table);
        new ShopActions(new Shop(database, players, memberships), memberships).AddTo(table);
        new ExchangeActions(new PrizeExchange(database, players, memberships, options.Time)).AddTo(table);
        new GiftActions(gifts, memberships, new HallCalendar(options.Time)).AddTo(table);
        new MailActions(gifts).AddTo(table);
        return table;
    }

    /// <exception cref="LocalBackEndException">The folder's key file is damaged, or no key can be kept in it.</exception>
    private static byte[] IdentityKey(string folder)
    {
        try
        {
            return new Installation(folder).KeyFor("identities");
        }
        catch (InstallationKeyException error)
        {
            // Keeps the message, which names the file and folder, and changes only the type.
            throw new LocalBackEndException(error.Message, error);
        }
    }
}
