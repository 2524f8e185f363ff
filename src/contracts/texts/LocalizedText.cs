namespace Veltrana.Contracts;

/// <summary>One row of the table of texts. The table travels as a JSON array of these.</summary>
public sealed class LocalizedText
{
    public string key = "";
    public string en = "",
        de = "",
        fr = "",
        es = "",
        it = "",
        pt = "";
}
