namespace Lanternfall.Client;

/// <summary>One fighter of a saved start: a card with its level, star, quality and skills.</summary>
public sealed class SingleRoleData
{
    private const int NoName = 25020;

    public SingleRoleData() => Reset();

    public int id { get; set; }
    public string name { get; set; } = "";
    public string icon { get; set; } = "";
    public int star { get; set; }
    public int quality { get; set; }
    public int level { get; set; }
    public int Skill1 { get; set; }
    public int Skill2 { get; set; }
    public int Skill3 { get; set; }
    public int Skill4 { get; set; }
    public int Skill5 { get; set; }

    /// <summary>The first pursuit skill.</summary>
    public int Skill6 { get; set; }

    /// <summary>The second pursuit skill.</summary>
    public int Skill7 { get; set; }

    public void Reset()
    {
        (id, name, icon) = (0, StringManager.GetById(NoName), "");
        (star, quality, level) = (1, 1, 1);
        (Skill1, Skill2, Skill3, Skill4, Skill5, Skill6, Skill7) = (1, 1, 1, 1, 1, 0, 0);
    }

    /// <summary>The card's own name, icon and skills at level, star and quality 1; a card without a row resets.</summary>
    public void ResetDataById(int cardId)
    {
        if (Table<CardTableData>.me.GetById(cardId) is not { } card)
        {
            Reset();
            return;
        }
        (id, name, icon) = (cardId, card.CardName, CardArt.GetCardIconName(cardId, card.Card2DFigure));
        (star, quality, level) = (1, 1, 1);
        (Skill1, Skill2, Skill3, Skill4, Skill5) = (
            card.NormalSkill,
            card.SmallSkill,
            card.BigSkill,
            card.PassSkill1,
            card.PassSkill2
        );
        (Skill6, Skill7) = (0, 0);
    }
}
