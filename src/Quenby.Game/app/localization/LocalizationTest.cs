using System.Globalization;

namespace Quenby;

/// <summary>Fills a sample screen with one text of each kind, in English, to show the string tables at work.</summary>
public sealed class LocalizationTest(LocalizeStringEventParams resourceText, Label testText, Label testText2, Label localeText, LocalizedString localizedString)
    : Component
{
    public string time = "";
    public int amount = 1;

    protected override void OnStart()
    {
        Localization.Select(Locale.English);
        localeText.Text = CultureInfo.GetCultureInfo(Localization.SelectedLocale.Code).EnglishName;
        time = Clock.LocalNow.ToString(CultureInfo.CurrentCulture);
        resourceText.SetParams(new() { ["resource"] = "Gold" });
        testText.Text = LocalizationManager.GetLocalizedString(LocalizationTableIds.SHOP, "Shop_Purchased");
        testText2.Text = localizedString.GetLocalizedString();
    }
}
