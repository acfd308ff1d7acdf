namespace Tavrin.Presentation.Home.GameMenu;

/// <summary>The clicks on the player's panel.</summary>
public interface IMainPanelViewEvents
{
    void OnAvatarViewClick();
    void OnDisplayNameClick();
    void OnFriendsAndRequestersButtonClick();
    void OnInvitersButtonClick();
    void OnLeaugeButtonClick();
    void OnNewGameButtonClick();
    void OnNewsButtonClick();
    void OnRanksButtonClick();
    void OnRecordGameClick();
    void OnShareButtonClick();
    void OnTopQustionDesignersButtonClick();
    void OnUnlimitedGameButtonClick();
    void OnVideoButtonClick();
}

/// <summary>The click on a match.</summary>
public interface IGameViewEvents
{
    void OnClick(GameModel gameModel);
}

/// <summary>The click on a section's clear button.</summary>
public interface IHeaderViewEvents
{
    void OnClearButtonClick(HeaderModel headerModel);
}
