namespace Lanternfall.Play;

/// <summary>Types game-master words into the world chat from the hub, as a tester does, and closes it again.</summary>
internal static class GmChat
{
    public static void Say(Playthrough game, params string[] lines)
    {
        game.Click<UiMain>("AnchorBottomLeft/LiaoTian/ButtonChat");
        var field = game.Panel<UIChat>().Root.Require<TextInput>("ShuRuKuang/Input");
        foreach (var line in lines)
        {
            game.Type(field.Owner, line);
            game.ClickText("Send");
            game.UntilAnswered();
        }
        game.Click<UIChat>("BackSprite");
        game.UntilHidden<UIChat>();
    }
}
