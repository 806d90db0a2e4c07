using Lanternfall.Rules;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>Accounts for the lessons that are not forced.</summary>
internal static class LessonAccounts
{
    /// <summary>Logs in past the forced tutorial, with every lesson done but those named.</summary>
    public static void LogInBefore(Playthrough game, Action<PlayerCall> prepare, params GuideNotForced[] lessons)
    {
        game.LogInToTheHub(call =>
        {
            prepare(call);
            call.Player.Guide.Sequeue = GuideManager.Skipped;
            foreach (var lesson in lessons)
                call.Player.Guide.Separate &= ~(1UL << (int)lesson);
        });
        game.UntilAnswered();
    }
}
