/// <summary>The two kinds of hint the game offers; both unlock the same way.</summary>
public enum TipType
{
    TextTip = 0,
    AnswerTip = 1,
}
