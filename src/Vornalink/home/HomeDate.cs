using System.Globalization;
using Vornalink.Localisation;

namespace Vornalink.Home;

/// <summary>
/// The home screen's date line in the interface language: "Sunday, December 27" in English,
/// "domingo, 27 de dezembro" in Portuguese. The game runs without the system's culture data, so
/// the names of the days and months are written out here.
/// </summary>
public static class HomeDate
{
    private sealed record Calendar(string[] days, string[] months, string between);

    // By the language's code; the day of the week first, Sunday to Saturday, then January to December.
    private static readonly Dictionary<string, Calendar> Calendars = new()
    {
        ["pt"] = new(["domingo", "segunda-feira", "terça-feira", "quarta-feira", "quinta-feira", "sexta-feira", "sábado"],
            ["janeiro", "fevereiro", "março", "abril", "maio", "junho", "julho", "agosto", "setembro", "outubro", "novembro", "dezembro"],
            " de "),
        ["id"] = new(["Minggu", "Senin", "Selasa", "Rabu", "Kamis", "Jumat", "Sabtu"],
            ["Januari", "Februari", "Maret", "April", "Mei", "Juni", "Juli", "Agustus", "September", "Oktober", "November", "Desember"],
            " "),
        ["ms"] = new(["Ahad", "Isnin", "Selasa", "Rabu", "Khamis", "Jumaat", "Sabtu"],
            ["Januari", "Februari", "Mac", "April", "Mei", "Jun", "Julai", "Ogos", "September", "Oktober", "November", "Disember"],
            " "),
        ["es"] = new(["domingo", "lunes", "martes", "miércoles", "jueves", "viernes", "sábado"],
            ["enero", "febrero", "marzo", "abril", "mayo", "junio", "julio", "agosto", "septiembre", "octubre", "noviembre", "diciembre"],
            " de "),
    };

    /// <summary>The date line for <paramref name="day"/>; English for any language the tables do not hold.</summary>
    public static string Format(DateTime day, int language)
    {
        if (language < 0 || language >= UiLanguage.Translated || !Calendars.TryGetValue(UiLanguage.TranslatedLanguages[language].code, out var calendar))
            return day.ToString("dddd, MMMM d", CultureInfo.InvariantCulture);
        // The other four languages put the day before the month.
        return calendar.days[(int)day.DayOfWeek] + ", " + day.Day.ToString(CultureInfo.InvariantCulture)
            + calendar.between + calendar.months[day.Month - 1];
    }
}
