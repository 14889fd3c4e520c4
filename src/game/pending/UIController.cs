/*
 * Answers each message box request with -1 before ShowMessageBox returns; a null callback is
 * allowed.
 */
namespace Ostrel;

public sealed partial class UIController
{
    public static void ShowMessageBox(
        MessageBox.Type type, string[] captions, string text, MessageBox.ButtonColor[]? buttonColors, Action<int>? callback) =>
        callback?.Invoke(-1);
}
