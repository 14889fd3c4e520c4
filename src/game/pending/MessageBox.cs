/*
 * Names the message types and button colours that UIController.ShowMessageBox takes.
 */
namespace Ostrel;

public sealed partial class MessageBox
{
    public enum Type { INFO, CONFIRMATION, ERROR }

    public enum ButtonColor { YELLOW, RED, BLUE, GREEN }
}
