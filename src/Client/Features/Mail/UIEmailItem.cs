/*
 * Fills one mailbox row from a letter; UIEmail calls Show on a fresh copy of the row template, and
 * the claim button sends the letter's id on to UiMailData.
 */
namespace Lanternfall.Client;

/// <summary>One letter of the mailbox.</summary>
public sealed class UIEmailItem : UiCommon
{
    private Label Title => field ??= Child<Label>("HuoDong");
    private Label Text => field ??= Child<Label>("FaJianRen");
    private Label SendTime => field ??= Child<Label>("ShiJian");
    private Sprite Icon => field ??= Child<Sprite>("Icon");
    private SceneObject ClaimButton => field ??= Child("LingQu");
    private SceneObject ReadStamp => field ??= Child("Read");

    /// <summary>The letter that the row shows.</summary>
    public int Id { get; private set; }

    public void Show(MailData mail)
    {
        Id = mail.Id;
        Title.Text = mail.Title;
        Text.Text = mail.Content;
        SendTime.Text = FormattableString.Invariant($"{Utils.GetTime(mail.SendTime):yyyy-MM-dd HH:mm:ss}");
        Icon.SpriteName = mail.IsHaveAdd ? "icon-gift" : "icon-mail";
        (ClaimButton.Active, ReadStamp.Active) = (mail.IsHaveAdd, !mail.IsHaveAdd);
        // The handler reads Id when the button is pressed, so it claims the letter that the row
        // shows at that moment.
        ClaimButton.OnClick(() => DataManager.getMailData().SendReadMailMsg(Id));
    }
}
