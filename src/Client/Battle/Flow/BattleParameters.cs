/*
 * Fixes the speeds, delays and limits with which the client plays a battle. Nothing here runs or
 * holds state. Because these are constants, their values are compiled into the code that uses
 * them, so another assembly keeps an old value until it is rebuilt.
 */
namespace Lanternfall.Client;

/// <summary>
/// The pace of a battle on screen. Times are seconds of game time; the scales multiply the engine's time scale. The
/// round and duel limits of the simulation are its own: these are what the screens count with.
/// </summary>
public static class BattleParameters
{
    /// <summary>
    /// The steps are not whole multiples: the second speed is 2.2 / 1.5, about 1.47 times the
    /// first, and the third about 1.67 times.
    /// </summary>
    public const float TIME_SCALE_FOR_ONE_SPEED = 1.5f;
    public const float TIME_SCALE_FOR_TWO_SPEED = 2.2f;
    public const float TIME_SCALE_FOR_THREE_SPEED = 2.5f;
    /// <summary>
    /// The idle scale is the same at all three speeds, so a faster battle does not change it.
    /// </summary>
    public const float TIME_SCALE_FOR_ONE_SPEED_FOR_ROLEIDLE = 1.2f;
    public const float TIME_SCALE_FOR_TWO_SPEED_FOR_ROLEIDLE = 1.2f;
    public const float TIME_SCALE_FOR_THREE_SPEED_FOR_ROLEIDLE = 1.2f;

    public const int MAX_ROUND_IN_BATTLE = 20;

    /// <summary>
    /// Each delay counts from the start of the state, not from the step before, so moving one step
    /// leaves the later ones where they are.
    /// </summary>
    public const float TIME_TO_MAKE_ANIMAL_DISAPPEAR_SINCE_STATE_ANIMAL_QUIT = 0.0f;
    public const float TIME_TO_SWITCH_SCENE_SINCE_STATE_ANIMAL_QUIT = 0.5f;
    public const float TIME_TO_SHOW_BRITH_EFFECT_SINCE_STATE_ANIMAL_QUIT = 1.0f;
    public const float TIME_TO_ROLE_OCCUR_SINCE_STATE_ANIMAL_QUIT = 1.5f;
    public const float TIME_TO_LEAVE_STATE_SINCE_STATE_ANIMAL_QUIT = 3.0f;
    public const float TIME_TO_PLAY_SCRIPT_SINCE_STATE_ANIMAL_ENTER = 0.0f;

    public const float TIME_TO_SHOW_UI_SINCE_STATE_BANCH_START = 0.1f;
    public const float TIME_TO_ROLE_BIRTH_SINCE_STATE_BANCH_START = 0.0f;
    public const float TIME_TO_ROLE_MOVE_SINCE_STATE_BANCH_START = 0.1f;
    public const float TIME_TO_ROLE_STORY_SINCE_STATE_BANCH_START = 3.1f;
    /// <summary>
    /// Though listed after the role story at 3.1, this comes before it, and half a second ahead of
    /// the monster itself.
    /// </summary>
    public const float TIME_TO_MONSTER_EFFECT_OCCUR_SINCE_STATE_BANCH_START = 2.0f;
    public const float TIME_TO_MONSTER_OCCUR_SINCE_STATE_BANCH_START = 2.5f;
    public const float TIME_TO_SHOW_HALO_SINCE_STATE_BANCH_START = 3.0f;
    public const float TIME_TO_LEAVE_STATE_SINCE_STATE_BANCH_START = 0.5f;

    public const float TIME_TO_HIDE_UI_SINCE_STATE_BANCH_OVER = 0.0f;
    public const float TIME_TO_ROLE_MOVE_SINCE_STATE_BANCH_OVER = 1.0f;
    /// <summary>
    /// Leaves the fade one second before the state ends at 3.0.
    /// </summary>
    public const float TIME_TO_FADE_BLACK_SINCE_STATE_BANCH_OVER = 2.0f;
    public const float TIME_TO_LEAVE_STATE_SINCE_STATE_BANCH_OVER = 3.0f;
    public const float SPEED_FOR_ROLE_MOVE_IN_STATE_BANCH_OVER = 7.0f;

    public const float KILL_REWARD_VALUE = 300.0f;
    public const int TOURNEY_ROLE_POSITION = 2;
    public const int TOURNEY_ROUND_COUNT = 10;
}
