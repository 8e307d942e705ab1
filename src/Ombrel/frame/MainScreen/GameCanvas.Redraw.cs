namespace Ombrel;

// The main screen drawn from the player's state; the frame's one redraw runs it after every action.
public sealed partial class GameCanvas
{
    /// <summary>The six bars (grey when the player is dead), the header and profile, the status button and the screen's mode, the life log's new rows.</summary>
    internal void DrawFromState()
    {
        if (UserInfo.HasInstance && UserInfo.Instance.Me is { } me)
        {
            UpdateHappinessUI();
            UpdateHealthUI();
            UpdateIQUI();
            UpdateLooksUI();
            UpdateEQUI();
            UpdateMoralUI();
            if (me.IsDead) DeadImage();
            else ResetPropertyBarColor();
            PlayerInfo.Shown?.DrawFromState();
            m_StatusButton?.DrawFromState();
        }
        if (HistoryRecord.HasInstance) HistoryRecord.Instance.DrawRows();
    }
}
