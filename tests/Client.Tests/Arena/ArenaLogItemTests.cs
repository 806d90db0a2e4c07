/*
 * Checks what one row of the arena record list shows for a record: its age, the rank change, the
 * win mark, the rival's head and the two buttons. Record makes a message with defaults that a test
 * varies in one or two fields, and Draw sets the server clock and builds the row from the panel's
 * template. The tests then read labels, sprites and active flags by their path in the row, or call
 * a button's handler.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class ArenaLogItemTests : PanelContentTest
{
    private const long Now = 1_000_000;

    /// <summary>
    /// The clock is set before the row is built because the constructor already writes the age into
    /// its label.
    /// </summary>
    private static (SceneObject Row, ArenaLogItem Item) Draw(
        Lanternfall.Rules.Messages.ArenaLogItem record,
        ArenaLogItem.OnClickDelegate? click = null
    )
    {
        ServerTime.me.serverTime = Now;
        var row = PanelTools.Template("UiArena/UiArenaRecordItem").Copy(new SceneObject("Grid"));
        return (row, new ArenaLogItem(row, click ?? (_ => { }), record, PanelTools.Template("UiArena/ShuZi")));
    }

    private static Lanternfall.Rules.Messages.ArenaLogItem Record(
        long ago = 0,
        int diffPos = 0,
        bool isAttacker = true,
        bool isWin = true
    ) =>
        new()
        {
            Time = Now - ago,
            PvpCache = new(),
            TargetNick = "Rook",
            TargetHead = 1000,
            TargetSex = 0,
            TargetLevel = 17,
            DiffPos = diffPos,
            IsAttacker = isAttacker,
            IsWin = isWin,
        };

    /// <summary>
    /// The unit changes at exactly 60, 3600 and 86400 seconds, and the count is cut down to a whole
    /// number: 3599 gives 59 minutes and 86399 gives 23 hours. Hours alone are padded, so 3600
    /// reads 01. A record 30 seconds ahead of the clock reads as 0 seconds.
    /// </summary>
    [Theory]
    [InlineData(59, "59", 354)]
    [InlineData(60, "1", 353)]
    [InlineData(3599, "59", 353)]
    [InlineData(3600, "01", 351)]
    [InlineData(23 * 3600 + 3599, "23", 351)]
    [InlineData(86400, "1", 352)]
    [InlineData(3 * 86400 + 5, "3", 352)]
    [InlineData(0, "0", 354)]
    [InlineData(-30, "0", 354)]
    public void How_long_ago_reads_in_seconds_minutes_hours_of_two_digits_or_whole_days(
        long ago,
        string count,
        int unit
    )
    {
        var (row, _) = Draw(Record(ago));
        // The unit's word is looked up by id, so the test does not depend on its wording.
        Assert.Equal(count + StringManager.GetById(unit), row.Require<Label>("ShiJian").Text);
    }

    /// <summary>
    /// The label drops the sign, which only the arrow keeps: lvJianTou for a negative change,
    /// honeJianTou for a positive one. Zero leaves the label empty and both arrows off.
    /// </summary>
    [Theory]
    [InlineData(-12, "12", true, false)]
    [InlineData(5, "5", false, true)]
    [InlineData(0, "", false, false)]
    public void The_rank_change_shows_its_size_and_the_arrow_of_its_sign(int diffPos, string shown, bool lv, bool hone)
    {
        var (row, _) = Draw(Record(diffPos: diffPos));
        Assert.Equal(
            (shown, lv, hone),
            (row.Require<Label>("MingCi").Text, row.Require("lvJianTou").Active, row.Require("honeJianTou").Active)
        );
    }

    /// <summary>
    /// IsWin tells how the attacker fared, so the win mark shows exactly when IsAttacker and IsWin
    /// are equal.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void A_won_attack_and_a_defence_the_attacker_lost_show_the_win_mark(bool isAttacker, bool isWin, bool won)
    {
        var (row, _) = Draw(Record(isAttacker: isAttacker, isWin: isWin));
        Assert.Equal((won, !won), (row.Require("ShengFu/Sheng").Active, row.Require("ShengFu/Fu").Active));
    }

    /// <summary>
    /// Head 1000 shows the keeper only with sex 0; with sex 1 it falls to the stranger, like a head
    /// that is not known. A null expects the picture name that UserData gives for the head.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, "C0000_nv")]
    [InlineData(1001, 0, null)]
    [InlineData(1000, 1, KeeperHeads.Stranger)]
    [InlineData(987_654, 0, KeeperHeads.Stranger)]
    public void The_rival_head_is_the_female_keeper_the_head_picture_or_a_stranger_for_an_unknown_head(
        int head,
        int sex,
        string? shown
    )
    {
        var record = Record();
        (record.TargetHead, record.TargetSex) = (head, sex);
        var (row, _) = Draw(record);
        Assert.Equal(shown ?? UserData.me.GetHeadPort(head), row.Require<Sprite>("TouXiangXinXi/TouXiang").SpriteName);
    }

    [Fact]
    public void The_play_button_marks_the_record_read_for_the_next_list_and_the_hidden_share_button_does_nothing()
    {
        var record = Record();
        PVPServerBattleData? replayed = null;
        var (row, _) = Draw(record, pvp => replayed = pvp);
        Assert.Equal(
            ("Rook", "17"),
            (row.Require<Label>("DengJi/MingZi").Text, row.Require<Label>("DengJi/DengJi").Text)
        );
        Assert.Equal("C0000_nv", row.Require<Sprite>("TouXiangXinXi/TouXiang").SpriteName);
        Assert.True(row.Require("Bofang/RedPoint").Active);

        var share = row.Require("FenXiang");
        Assert.False(share.Active);
        // Calling the handler directly reaches it even though the button is inactive.
        share.Get<ClickArea>()!.Click!(share);
        Assert.Null(replayed);
        Assert.False(record.IsRead);

        var play = row.Require("Bofang");
        play.Get<ClickArea>()!.Click!(play);
        // The row passes on the very battle data of the record, and the read flag is set on the
        // same press.
        Assert.Same(record.PvpCache, replayed);
        Assert.True(record.IsRead);
        // The mark is on the record: the row shows it until the list is drawn again.
        Assert.True(row.Require("Bofang/RedPoint").Active);
        Assert.False(Draw(record).Row.Require("Bofang/RedPoint").Active);
    }
}
