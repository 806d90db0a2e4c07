/*
 * Fills one row of the top list from a TopData entry and reports clicks on it. The constructor
 * does all the drawing, taking the place from the row object's name, so the caller must name the
 * row before building this. The caller then sets OnClickEventHandle, which is read at the moment
 * of a click.
 */
namespace Lanternfall.Client;

/// <summary>A row of the Arena's top list. Its place is its order in the list, drawn in digits from the fourth on.</summary>
public sealed class RankItem
{
    private const int NamePrefixLength = 9;
    private const int MedalRows = 3;

    public delegate void OnClick(TopData data);

    public OnClick? OnClickEventHandle;

    /// <summary>The row object.</summary>
    public readonly SceneObject mBaseGo;

    private readonly TopData mTopData;

    public RankItem(SceneObject row, TopData entry, SceneObject numberTemplate, int power)
    {
        _ = numberTemplate;
        mBaseGo = row;
        mTopData = entry;
        row.OnClick(OnClickHandle);
        // Keeps what stands before the first bracket: "Ann[7]" shows as "Ann".
        row.Require<Label>("MingZi").Text = entry.Nick.Split('[')[0];
        ParameterDef.SetHeadAtlasAndIcon(
            row.Require<Sprite>("TouXiangXinXi/TouXiang"),
            KeeperHeads.SpriteOf(entry.Head, entry.Sex)
        );
        row.Require<Sprite>("TouXiangXinXi/TouXiangKuang").SpriteName = UserData.me.GetFrameHead(entry.Frame);
        // The number starts after nine characters of the name; anything else there makes the parse
        // throw.
        var place = int.Parse(row.Name[NamePrefixLength..], System.Globalization.CultureInfo.InvariantCulture);
        if (place > MedalRows)
        {
            var digits = row.Require("MingCi");
            var (tens, ones) = (digits.Require<Sprite>("0"), digits.Require<Sprite>("1"));
            ones.SpriteName = $"num/num_{place % 10}";
            ones.Owner.Active = true;
            // Place 12 draws 1 and 2; place 7 has a tens digit of 0, which is hidden.
            tens.SpriteName = $"num/num_{place % 100 / 10}";
            tens.Owner.Active = place % 100 / 10 != 0;
        }
        row.Require<Label>("DengJi/DengJi").Text = $"{entry.Level}";
        row.Require<Label>("ZhanLi").Text = UserData.me.getPowerStr(power);
    }

    public void OnClickHandle() => OnClickEventHandle?.Invoke(mTopData);
}
