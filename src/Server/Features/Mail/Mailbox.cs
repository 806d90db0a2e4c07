namespace Lanternfall.Server;

/// <summary>Letters to the player. A letter's <c>Values</c> are amounts by <see cref="RewardType"/>.</summary>
public static class Mailbox
{
    private const int Read = 1;

    /// <summary>Delivers a letter. It may carry items, equipment, currencies and team experience, but no card.</summary>
    public static void SendLetter(this PlayerCall call, string title, string text, params IEnumerable<Reward> attached)
    {
        var letter = LeaveLetter(call, title, text, attached);
        call.Send(MsgId.ACK_MAIL, new MailOne { Mail = letter });
    }

    /// <summary>
    /// Delivers a letter without telling the client, for an account other than the one that made the request: it
    /// finds the letter at its next look at the mail.
    /// </summary>
    public static MailData LeaveLetter(
        this PlayerCall call,
        string title,
        string text,
        params IEnumerable<Reward> attached
    )
    {
        MailData letter = new()
        {
            Id = ++call.State<LetterCount>().Sent,
            Title = title,
            Content = text,
            SendTime = call.Now,
        };
        foreach (var (type, id, count) in attached.Where(reward => reward.Count > 0))
        {
            ArgumentOutOfRangeException.ThrowIfEqual((int)type, (int)RewardType.Card, nameof(attached));
            var (amounts, key) = type is RewardType.Item or RewardType.Equipment
                ? (letter.Items, id)
                : (letter.Values, (int)type);
            amounts[key] = amounts.GetValueOrDefault(key) + count;
            letter.IsHaveAdd = true;
        }
        call.Player.Mail.Mails[letter.Id] = letter;
        return letter;
    }

    /// <summary>
    /// The list shows every letter in full, so one with nothing to claim has then been read. Only the letters read
    /// now are reached, and the list is sent from a copy, so that the save compares those letters alone: an opening
    /// of a full mailbox writes what it changed, as any other request does.
    /// </summary>
    [Route(ReqURL.MAIL_GET)]
    private static void List(PlayerCall call)
    {
        var mails = call.Player.Mail.Mails;
        foreach (var (id, letter) in mails.Unnoted)
            if (!letter.IsHaveAdd && letter.IsRead != Read)
                mails[id].IsRead = Read;
        call.Send(MsgId.ACK_MAILS, new Mail { Mails = new(mails.Unnoted) });
    }

    [Route(ReqURL.MAILL_READ)]
    private static void ClaimOne(PlayerCall call, int id)
    {
        var letter = call.Player.Mail.Mails.GetValueOrDefault(id) ?? throw new Refusal("That letter is gone.");
        call.Claim(PrizeOf(call, letter));
    }

    [Route(ReqURL.MAILL_GO)]
    private static void ClaimAll(PlayerCall call) => call.ClaimAll(Letters(call), letter => PrizeOf(call, letter));

    /// <summary>A letter stays for as long as it has something to claim.</summary>
    [Route(ReqURL.MAILL_DEL)]
    private static void Tidy(PlayerCall call)
    {
        int[] ids =
        [
            .. call.Player.Mail.Mails.Unnoted.Values.Where(letter => letter.IsRead == Read).Select(letter => letter.Id),
        ];
        Refuse.If(ids.Length == 0, "Claim a letter's gift before you throw it away.");
        foreach (int id in ids)
            call.Player.Mail.Mails.Remove(id);
        call.Send(MsgId.ACK_DEL_MAILS, new MailGo { Ids = ids });
    }

    private static List<MailData> Letters(PlayerCall call) => [.. call.Player.Mail.Mails.Values];

    private static Prize PrizeOf(PlayerCall call, MailData letter) =>
        new()
        {
            IsTaken = !letter.IsHaveAdd,
            MarkTaken = () =>
            {
                (letter.IsRead, letter.IsHaveAdd) = (Read, false);
                call.Send(MsgId.ACK_READ_MAILS, new MailGo { Ids = [letter.Id] });
            },
            Rewards =
            [
                .. letter.Values.Select(amount => new Reward((RewardType)amount.Key, 0, amount.Value)),
                .. letter.Items.Select(item => new Reward(RewardType.Item, item.Key, item.Value)),
            ],
        };

    /// <summary>Ids are never used twice, so that a repeated claim cannot reach a newer letter.</summary>
    private sealed class LetterCount
    {
        public int Sent { get; set; }
    }
}
