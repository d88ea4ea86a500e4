/*
 * Numbers each country by its position in the list, so NONE is 0, GH 1 and GA 2;
 * AccountOp.SetCountry sends that number, while ReadCountry answers with the letters.
 */
namespace Quorvel.Contracts.Backend;

/// <summary>Countries by their two-letter codes. Accounts store the numbers, so the order is fixed.</summary>
public enum NationalCode
{
    /// <summary>
    /// A new code goes after HU, because one put in earlier would shift each number behind it and
    /// turn stored countries into others.
    /// </summary>
    NONE, GH, GA, GY, GM, GT, GD, GR, GN, GW, NA, NR, NG, SS, ZA, NL, NP, NO, NZ, NE, NI, KR, DK, DM, DO, DE, TL, LA, LR,
    LV, RU, LB, LS, RO, LU, RW, LY, LT, LI, MG, MH, MW, MY, ML, MX, MC, MA, MU, MR, MZ, ME, MD, MV, MT, MN, US, MM, FM, VU,
    BH, BB, VA, BS, BD, BJ, VE, VN, BE, BY, BZ, BA, BW, BO, BI, BF, BT, MK, BG, BR, BN, WS, SA, SM, ST, SN, RS, SC, LC, VC,
    KN, SO, SB, SD, SR, LK, SE, CH, ES, SK, SI, SY, SL, SG, AE, AM, AR, IS, HT, IE, AZ, AF, AD, AL, DZ, AO, AG, ER, SZ, EE,
    EC, ET, SV, GB, YE, OM, AU, AT, HN, JO, UG, UY, UZ, UA, IQ, IR, IL, EG, IT, IN, ID, JP, JM, ZM, GQ, KP, GE, CN, CF, DJ,
    ZW, TD, CZ, CL, CM, CV, KZ, QA, KH, CA, KE, KM, CR, CI, CO, CG, CD, CU, KW, HR, KG, KI, CY, TW, TJ, TZ, TH, TR, TG, TO,
    TM, TV, TN, TT, PA, PY, PK, PG, PW, PS, PE, PT, PL, FR, FJ, FI, PH, HU,
}
