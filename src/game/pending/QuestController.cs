/*
 * Takes progress by requirement; VIDEOS_WATCHED is explicitly 2, not 0.
 */
namespace Ostrel;

public static class QuestController
{
    public enum Requirement { VIDEOS_WATCHED = 2 }

    public static void ReportProgress(Requirement requirement, int delta)
    {
    }
}
