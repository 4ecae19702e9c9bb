namespace Miravendol.Game.Online;

/// <summary>The subjects and texts the game shares, with the invite code and a store page put in.</summary>
public static class ShareTexts
{
    public const string InvitationSubject = "بازی جدید و با حال";
    public const string QuestionSubject = "پرسش از دوستان";

    public const string CafeBazaarLabel = "کافه بازار : ";
    public const string MyketLabel = "مایکت : ";

    /// <summary>The invitation: a greeting, the invite code, then the store's label and the app's page.</summary>
    public static string Invitation(string code, string storeLabel, string storePage) =>
        "سلام 👏 \nاین بازی رو دیدی ، عجب بازیه! 😍 \n"
        + "بیا تو بازی تا جفتمون جایزه بگیریم 🎁 \n\n"
        + "کد دعوت من : " + code + "\n\n"
        + storeLabel + storePage + "\n\n";

    /// <summary>The question to friends about the letters of the level on screen, with the Myket page.</summary>
    public static string Question(string code, string myketPage) =>
        "سلام 👏 \nمن دارم میراوندول رو بازی میکنم ! 😍 \n"
        + "میدونی با این حروف چه کلماتی میشه ساخت؟ 😬 \n\n"
        + "کد دعوت من : " + code + "\n\n"
        + MyketLabel + myketPage + "\n\n";
}
