/*
 * Asks for the player's consent and answers true for the accept button, or false for the decline
 * button and for Escape, which presses the non-primary one.
 */
namespace Ostrel.Desktop;

internal sealed class ConsentSheet : SystemSheet
{
    public ConsentSheet(Action<bool> answer)
        : base("ConsentForm", "sheetPrivacy", Localization.Get("sheetConsentTitle"))
    {
        Show(Paragraph("sheetConsentText"));
        Show(Paragraph("sheetConsentPromise"));
        AddButton("ConsentDecline", "sheetNotNow", isPrimary: false, () => answer(false));
        AddButton("ConsentAccept", "sheetAllow", isPrimary: true, () => answer(true));
    }
}
