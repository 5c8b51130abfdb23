using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>What an end popup shows: won or not, its texts and the score.</summary>
public sealed class DorovezPopupData
{
    public bool isWin;
    public string? title;
    public string? message;
    public int Dorovez;
}

/// <summary>The event that carries a <see cref="DorovezPopupData"/>.</summary>
public sealed class DorovezPopupEvent : TypedEvent<DorovezPopupData>;

/// <summary>Opens the end popup for the data raised: the win or the lose popup, made once from its template and reused.</summary>
public sealed class DorovezPopupVariable : NotifyingValue<DorovezPopupData, DorovezPopupEvent>
{
    public const string WinTitle = "Làm tốt lắm!";
    public const string WinMessage = "Hãy ôn tập hàng ngày để đạt kết quả cao nhé!";
    public const string LoseTitle = "Có cố gắng";
    public const string LoseMessage = "Lần sau sẽ làm được thôi";

    public Transform? Parent;
    public Func<Transform, PopupDorovezWin>? popupWinTemplate;
    public Func<Transform, PopupDorovezLose>? popupLoseTemplate;
    public PopupDorovezWin? popupWinCur;
    public PopupDorovezLose? popupLoseCur;

    public DorovezPopupVariable() => Value = new DorovezPopupData();

    protected override void Raise(DorovezPopupData value)
    {
        base.Raise(value);
        ShowPopup();
    }

    public void ShowPopup()
    {
        var data = Value;
        if (Parent is null)
            return;
        PopupDorovez? popup;
        if (data.isWin)
        {
            if (!popupWinCur.IsAlive() && popupWinTemplate is not null)
                popupWinCur = popupWinTemplate(Parent);
            (data.title, data.message) = (WinTitle, WinMessage);
            popup = popupWinCur;
        }
        else
        {
            if (!popupLoseCur.IsAlive() && popupLoseTemplate is not null)
                popupLoseCur = popupLoseTemplate(Parent);
            (data.title, data.message) = (LoseTitle, LoseMessage);
            popup = popupLoseCur;
        }
        if (popup is null)
            return;
        popup.Init(data.Dorovez, data.title, data.message);
        popup.On();
    }

    public void ClosePopup()
    {
    }
}
