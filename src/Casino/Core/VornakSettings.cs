namespace Vornak.Casino;

/// <summary>Release dates as tick counts (nothing reads them).</summary>
public class VornakSettings : ConfigurationAsset
{
    public long ReleaseDate;
    public long QADate;
}
