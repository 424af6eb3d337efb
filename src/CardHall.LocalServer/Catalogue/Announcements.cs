/*
 * Holds the fixed texts of the hall's welcome notice and support contact.
 */
namespace CardHall.LocalServer.Catalogue;

internal static class Announcements
{
    public const string NoticeTitle = "Welcome to Card Hall";

    /// <summary>
    /// The closing quotes set the margin: their indentation is stripped from each line, so text
    /// moved left of them does not compile.
    /// </summary>
    public const string Notice = """
        Welcome to Card Hall!

        This hall is local: it runs on your own computer, and its coins are play money. Nothing here costs or pays real money.

        Computer players keep you company at every table. For more coins, collect your daily gifts and open your mail.
        """;

    public const string SupportName = "Card Hall support";

    /// <summary>Deliberately a number that nobody can have.</summary>
    public const string SupportNumber = "+91 00000 00000";

    public const string SupportNotes = "This hall is local: nobody answers this number.";
}
