using Tavrin.Core.Attributes;

namespace Tavrin.Domain.Enums;

/// <summary>How a group accepts new members.</summary>
public enum GroupJoiningState
{
    [DisplayName("باز")]
    Open = 0,

    [DisplayName("فقط با درخواست")]
    RequestOnly = 1,

    [DisplayName("بسته")]
    Close = 2,
}
