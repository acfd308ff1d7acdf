using Tavrin.Core.Attributes;

namespace Tavrin.Presentation.Groups;

/// <summary>Makes a drop-down choose a province. An option's index is the province's number, and 0 is none.</summary>
internal static class ProvinceOptions
{
    public static void OfferProvinces(this DropDown dropDown, string noneText) =>
        dropDown.Options = [noneText, .. Enum.GetValues<Province>().Select(province => province.GetDisplayName() ?? "")];

    public static Province? ChosenProvince(this DropDown dropDown) => dropDown.Value == 0 ? null : (Province)dropDown.Value;
}
