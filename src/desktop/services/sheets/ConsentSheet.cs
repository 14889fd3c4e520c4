namespace Ostrel.Desktop;

internal sealed class ConsentSheet : SystemSheet
{
    public ConsentSheet(Action<bool> answer)
        : base("ConsentForm", "PRIVACY", "Allow advertisements?")
    {
        Show(Paragraph("Some rewards are earned by watching an advertisement. You only see one when you ask for it."));
        Show(Paragraph("On this computer it is a short placeholder. Nothing about you is sent anywhere."));
        AddButton("ConsentDecline", "Not now", isPrimary: false, () => answer(false));
        AddButton("ConsentAccept", "Allow", isPrimary: true, () => answer(true));
    }
}
