namespace Ostrel;

public sealed partial class UIController
{
    internal static int WindowCount => S.ModalStack.Count;

    /// <summary>Opens the window of that id, or logs that there is none. Give the window its data at once.</summary>
    /// <param name="callback">Receives the window's result when it has closed.</param>
    /// <param name="showExclusive">Whether open windows whose id begins with this one are closed first.</param>
    public static UIWindow? ShowModal(string name, Action<int>? callback = null, bool showExclusive = false)
    {
        Debug.Log($"SHOW MODAL: {name}");
        if (showExclusive)
        {
            S.ModalStack.FindAll(window => window.Name.StartsWith(name, StringComparison.Ordinal))
                .ForEach(window => Dismiss(window, immediately: false));
        }

        if (WindowTemplates.All.FirstOrDefault(template => template.Id == name) is not { } template)
        {
            Debug.LogError($"ERROR: modal view [{name}] not found!");
            return null;
        }

        return Open(template.Create().Named(name), callback);
    }

    /// <summary>Opens the window of that class, which must be in <see cref="WindowTemplates"/>.</summary>
    public static T ShowModal<T>(Action<int>? callback = null)
        where T : UIWindow => (T)ShowModal(WindowTemplates.All.First(template => template.Type == typeof(T)).Id, callback)!;

    /// <summary>Closes the top window. With <paramref name="immediately"/> its callback comes before this returns.</summary>
    public static void HideModal(bool immediately = false)
    {
        if (S.ModalStack is [.., var top])
        {
            HideModal(top, immediately);
        }
    }

    /// <summary>Closes that window, wherever it is in the stack.</summary>
    public static void HideModal(UIWindow window, bool immediately = false)
    {
        if (S.ModalStack.Contains(window))
        {
            AudioController.PlaySoundEffect("sfxCloseWindow");
            Dismiss(window, immediately);
        }
    }

    public static void ClickOutside() => CurrentModalView.Value?.ClickOutside();

    public static void ShowMessageBox(
        MessageBox.Type type, string[] captions, string text, ButtonColor[]? buttonColors = null, Action<int>? callback = null) =>
        ShowMessageBox(type, captions, text, allowClickOutside: true, buttonColors, callback);

    public static void ShowMessageBox(
        MessageBox.Type type, string[] captions, string text, bool allowClickOutside,
        ButtonColor[]? buttonColors = null, Action<int>? callback = null) =>
        OpenMessageBox(allowClickOutside, callback).SetData(type, captions, text, buttonColors);

    public static void ShowMessageBox(
        string headline, string[] captions, string text, ButtonColor[]? buttonColors = null, Action<int>? callback = null) =>
        ShowMessageBox(headline, captions, text, allowClickOutside: true, buttonColors, callback);

    public static void ShowMessageBox(
        string headline, string[] captions, string text, bool allowClickOutside,
        ButtonColor[]? buttonColors = null, Action<int>? callback = null) =>
        OpenMessageBox(allowClickOutside, callback).SetData(headline, captions, text, buttonColors);

    public static void ShowAdsUnavailable(Action<int>? callback = null) =>
        ShowMessageBox(MessageBox.Type.ERROR, [Localization.Get("OK")], Localization.Get("adsUnavailable"), callback: callback);

    /// <summary>Puts a newly made window on top of the stack.</summary>
    internal static T Open<T>(T window, Action<int>? callback = null)
        where T : UIWindow
    {
        AudioController.PlaySoundEffect(window.OpenSFX ?? "sfxOpenWindow");
        App.Current.AtEndOfFrame(() => window.SortingOrder = SortingOrderAtDepth(S.ModalStack.Count));
        GetInstance().windowParent.Add(window);
        window.PrepareShow();
        window.Show(callback);
        window.ShowAnimation();
        S.ModalStack.Add(window);
        CurrentModalView.OnNext(window);

        // A window pauses play, which makes it the moment to give back what the scene behind it let go. The collection
        // runs beside the frame, so that opening the window does not stall it.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        return window;
    }

    private static int SortingOrderAtDepth(int depth) => 10 * depth + 10;

    private static MessageBox OpenMessageBox(bool allowClickOutside, Action<int>? callback)
    {
        var box = ShowModal<MessageBox>(callback);
        box.AllowClickOutside = allowClickOutside;
        return box;
    }

    private static void Dismiss(UIWindow window, bool immediately)
    {
        var stack = S.ModalStack;
        var index = stack.IndexOf(window);
        stack.RemoveAt(index);

        // Windows above it move down, or the next one to open would share the order of the top one.
        for (; index < stack.Count; index++)
        {
            stack[index].SortingOrder = SortingOrderAtDepth(index + 1);
        }

        CurrentModalView.OnNext(stack.LastOrDefault());
        window.Hide(immediately);
        App.Current.Canvas.Selected = null;
    }
}
