using Tavrin.Services.Models.GroupGames;

namespace Tavrin.Presentation.Groups;

/// <summary>Whether a board is of the game that is on, or of a finished one that can only be read.</summary>
public enum GroupGameStatusViewMode
{
    CurrentGame = 0,
    History = 1,
}

/// <summary>What the player can do in a category.</summary>
public enum GroupGameStatusPlayState
{
    Start = 0,
    Resume = 1,
    Disable = 2,
}

/// <summary>A category of the board with the rounds played in it, in the game's order.</summary>
public sealed record GroupGameStatusItemModel(
    Category category, GroupGameRoundServiceModel[] rounds, int gameEntryCoins, GroupGameStatusPlayState playState);

/// <summary>A round as one line of its category; a side without a turn in it has no parameters.</summary>
public sealed record GroupGameStatusSubroundModel(
    long id, GroupGameUserInfoViewParams? teammateParams, GroupGameUserInfoViewParams? competitorParams);

/// <summary>
/// A turn as the board draws it. Of its <paramref name="startCount"/> star places, the half stars only match what the
/// group had in that category already, and the full ones add to its score.
/// </summary>
public sealed record GroupGameUserInfoViewParams(
    long userId, string? displayName, string? avatarPartIds, int halfStars, int fullStars, int startCount);
