namespace Crumple.Sdk;

/// <summary>The device's country, as an ISO 3166-1 alpha-2 code.</summary>
public sealed class DeviceRegionMechanism : Component
{
    /// <summary>The code for no country, or one that is not in the table.</summary>
    public const string UnknownRegion = "ZZ";

    /// <summary>SCG and TAJ are not in the current standard, but are what some devices report.</summary>
    private const string Countries = """
        AFG:AF ALB:AL ARE:AE ARG:AR ARM:AM AUS:AU AUT:AT AZE:AZ BEL:BE BGD:BD BGR:BG BHR:BH BIH:BA BLR:BY
        BLZ:BZ BOL:BO BRA:BR BRN:BN CAN:CA CHE:CH CHL:CL CHN:CN COL:CO CRI:CR CZE:CZ DEU:DE DNK:DK DOM:DO
        DZA:DZ ECU:EC EGY:EG ESP:ES EST:EE ETH:ET FIN:FI FRA:FR FRO:FO GBR:GB GEO:GE GRC:GR GRL:GL GTM:GT
        HKG:HK HND:HN HRV:HR HUN:HU IDN:ID IND:IN IRL:IE IRN:IR IRQ:IQ ISL:IS ISR:IL ITA:IT JAM:JM JOR:JO
        JPN:JP KAZ:KZ KEN:KE KGZ:KG KHM:KH KOR:KR KWT:KW LAO:LA LBN:LB LBY:LY LIE:LI LKA:LK LTU:LT LUX:LU
        LVA:LV MAC:MO MAR:MA MCO:MC MDV:MV MEX:MX MKD:MK MLT:MT MNE:ME MNG:MN MYS:MY NGA:NG NIC:NI NLD:NL
        NOR:NO NPL:NP NZL:NZ OMN:OM PAK:PK PAN:PA PER:PE PHL:PH POL:PL PRI:PR PRT:PT PRY:PY QAT:QA ROU:RO
        RUS:RU RWA:RW SAU:SA SCG:CS SEN:SN SGP:SG SLV:SV SRB:RS SVK:SK SVN:SI SWE:SE SYR:SY TAJ:TJ THA:TH
        TKM:TM TTO:TT TUN:TN TUR:TR TWN:TW UKR:UA URY:UY USA:US UZB:UZ VEN:VE VNM:VN YEM:YE ZAF:ZA ZWE:ZW
        """;

    private static readonly Dictionary<string, string> Alpha2ByAlpha3 = Countries
        .Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
        .ToDictionary(pair => pair[..3], pair => pair[4..]);

    public static string ConvertISO3ToISO2(string? iso3) =>
        Alpha2ByAlpha3.GetValueOrDefault(iso3?.ToUpperInvariant() ?? "", UnknownRegion);

    public string GetDeviceLocalization() => ConvertISO3ToISO2(Platform.Find<IDeviceSystem>()?.GetISOCountry());
}
