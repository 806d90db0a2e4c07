/*
 * Draws one beast's head in the column from the beast's id and the shared god data. Init stores
 * the id and the aptitude and must come before any drawing, as every update method looks things up
 * by that id. UpdateUi runs the four separate updates, which are public so that one mark can be
 * refreshed alone.
 */
namespace Lanternfall.Client;

/// <summary>A beast's head in the god screen's column: grey until owned, with its aptitude, red point and marks.</summary>
public sealed class MyGodItem : UiCommon
{
    private const string HeadFolder = "TouXiang/";

    private static readonly Dictionary<int, string> Icons = new()
    {
        [100001] = "01",
        [100002] = "05",
        [100003] = "03",
        [100004] = "07",
        [100005] = "09",
    };

    public int cardid;

    /// <summary>The beast's aptitude, kept as it was given.</summary>
    public int m_talent;

    private SceneObject redPoint => field ??= Child("RedPoint");
    private SceneObject xiulian => field ??= Child("Label");
    private Sprite m_quality => field ??= Child<Sprite>("ZiZhi/Num0");
    private Sprite spIcon => field ??= Child<Sprite>("Background");
    /// <summary>
    /// Found with Find and may be null; while it is, nothing is cached and each read searches
    /// again.
    /// </summary>
    private SceneObject? select => field ??= Owner.Find("Sprite");

    private static GodData Gods => DataManager.getGodData();

    public void Init(int cardid, int talent)
    {
        (this.cardid, m_talent) = (cardid, talent);
        EnsureInit();
    }

    public override void UpdateUi()
    {
        UpdateIcon();
        UpdateRedPoint();
        UpdateState();
        UpdateXiuLian();
    }

    public void UpdateIcon()
    {
        spIcon.SpriteName = HeadFolder + IconId();
        spIcon.Grey = !Gods.IsHaveGod(cardid);
        m_quality.SpriteName = Utils.GetgodTalentIcon(cardid);
        m_quality.UseNaturalSize();
    }

    /// <summary>
    /// The names do not follow the order of the ids, hence the map: 100002 gives "05", so the
    /// sprite is "TouXiang/05".
    /// </summary>
    public string IconId() => Icons.GetValueOrDefault(cardid, "");

    public void UpdateState()
    {
        if (select is null)
        {
            Debuger.Log("error select= " + select);
            return;
        }
        Debuger.Log("wrong select= " + select);
        select.Active = cardid == Gods.showGodId;
    }

    public void UpdateRedPoint() => redPoint.Active = Gods.CheckRed(cardid);

    public void UpdateXiuLian() => xiulian.Active = UserData.Player.AnimalTraining == cardid;
}
