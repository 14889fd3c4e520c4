/*
 * Hides the dot at set-up, then adds or removes a watched type on each report from the controller
 * and shows the dot while the set is not empty.
 */
using static Ostrel.NotificationController;

namespace Ostrel;

/// <summary>A red dot that is visible while any of the badges it watches is lit.</summary>
public sealed class NotificationIcon(params AlertType[] alertTypes) : Image(DotSprite, DotSize)
{
    public const string DotSprite = "home_badge";
    public const float DotSize = 52;

    /// <summary>
    /// A set, so a type reported lit twice still goes out with one unlit report.
    /// </summary>
    private readonly HashSet<AlertType> lit = [];

    public IReadOnlyList<AlertType> AlertTypes => alertTypes;

    protected override void SetUp()
    {
        Active = false;
        AddListener(Refresh);
    }

    private void Refresh(AlertType type, bool isLit)
    {
        if (IsDestroyed || !alertTypes.Contains(type))
        {
            return;
        }

        if (isLit)
        {
            lit.Add(type);
        }
        else
        {
            lit.Remove(type);
        }

        Active = lit.Count > 0;
    }
}
