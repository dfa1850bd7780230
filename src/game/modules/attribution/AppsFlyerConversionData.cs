namespace Modules;

/// <summary>The attribution SDK's account of an install; the fields are its JSON keys.</summary>
public sealed class AppsFlyerConversionData
{
    public string? install_time;
    public string? af_status;
    public string? af_message;
    public string? campaign;
    public string? campaign_id;
    public string? ad_id;
    public bool? is_first_launch;
    public bool? is_paid;
    public bool? is_fb;
    public bool? is_mobile_data_terms_signed;
}
