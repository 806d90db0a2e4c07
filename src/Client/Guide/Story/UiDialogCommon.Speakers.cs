/*
 * Puts a name and a figure to each talk line. ShowSpeaker picks one of three portraits from the
 * row's position, readies the other side for the next row, hides all three and then shows only the
 * current speaker. It reads nowStoryData, so ExecuteAction must have set that before the row runs.
 */
namespace Lanternfall.Client;

public sealed partial class UiDialogCommon
{
    /// <summary>The card id under which the player speaks.</summary>
    public const int PlayerCard = 1000;

    /// <summary>The epithet of a card that has none.</summary>
    private const string NoEpithet = "0";

    /// <summary>The card id that stands for the first of the player's heroes.</summary>
    private const int FirstHero = -1;

    private const float NarrowScreenInset = 60;
    private const float LargeModelScale = 0.65f;

    private static readonly int[] LargeCardTypes = [2, 5];

    /// <summary>
    /// The numbers are those in a row's PosId, which Execute casts to this type, so they must stay
    /// in step with the story table.
    /// </summary>
    private enum Place
    {
        Nowhere = -1,
        NameOnly = 0,
        Left = 1,
        Centre = 2,
        Right = 3,
    }

    private UiDialogModel ImgLeft => field ??= Child<UiDialogModel>("Img_Left");
    private UiDialogModel ImgRight => field ??= Child<UiDialogModel>("Img_Right");
    private UiDialogModel ImgCenter => field ??= Child<UiDialogModel>("Img_Center");

    /// <summary>
    /// Shifts from wherever the portraits stand, so a second call would move them another 60
    /// inwards.
    /// </summary>
    private void MovePortraitsInwards()
    {
        ImgLeft.Owner.LocalPosition += Vector3.UnitX * NarrowScreenInset;
        ImgRight.Owner.LocalPosition -= Vector3.UnitX * NarrowScreenInset;
    }

    private void HidePortraits() => ImgLeft.Owner.Active = ImgRight.Owner.Active = ImgCenter.Owner.Active = false;

    private void ShowSpeaker(int cardId, Place place)
    {
        var portrait = place switch
        {
            Place.Left => ImgLeft,
            Place.Centre => ImgCenter,
            Place.Right => ImgRight,
            _ => null,
        };
        if (place is Place.Left or Place.Right)
            talkPanel.UpdateNameDiPos(isLeft: place == Place.Left);
        // Must come before HidePortraits: loading the next speaker's model also shows its
        // portrait, which would otherwise stay visible beside the current one.
        if (portrait is not null)
            ReadyNextSpeaker(place);
        HidePortraits();

        // Without any heroes the card is null, which leaves the name empty and loads no model.
        var card =
            cardId == FirstHero ? CardList.me.cards.FirstOrDefault()?.data : Table<CardTableData>.me.GetById(cardId);
        // The order of the cases matters: the player's nick is taken before the null check, so it
        // needs no row in the card table. An epithet "A" with the name "B" gives "A·B", while the
        // epithet "0" gives just "B".
        talkPanel.SetTitlelabel(
            (cardId, card) switch
            {
                _ when portrait is null && place != Place.NameOnly => "",
                (PlayerCard, _) => UserData.Player.User.Nick,
                (_, null) => "",
                _ when portrait is null || card.CardName2 is NoEpithet => card.CardName,
                _ => $"{card.CardName2}·{card.CardName}",
            }
        );

        if (portrait is null || !Game.Ins.ShowsFigures)
            return;
        if (cardId == PlayerCard)
            getTexture(portrait, ParameterDef.ACTOR_YINDAO, false, type: 0);
        else if (card is not null)
            ShowModel(portrait, card);
    }

    /// <summary>Loads the model of whoever answers on the other side.</summary>
    private void ReadyNextSpeaker(Place current)
    {
        // Does nothing on the last row, when the next row keeps the same position, or when its
        // card is not in the table.
        if (
            nowStoryData?.nextLog is { } next
            && next.PosId != $"{(int)current}"
            && Table<CardTableData>.me.GetById(Utils.ToInt(next.CardId, 0)) is { } card
        )
            ShowModel(current == Place.Right ? ImgLeft : ImgRight, card);
    }

    private static void ShowModel(UiDialogModel portrait, CardTableData card) =>
        getTexture(portrait, UiCardData.me.GetCardModelName(card.Id, card.ModelName[0]), false, card.Type);

    /// <summary>Shows a model on a portrait; large kinds of card are drawn smaller.</summary>
    /// <param name="b">Unused.</param>
    private static void getTexture(UiDialogModel go, string str, bool b, int type)
    {
        if (str == "")
            return;
        go.Show();
        go.SwitchModel(str, LargeCardTypes.Contains(type) ? LargeModelScale : 1);
        Debuger.Log("type = " + type);
    }
}
