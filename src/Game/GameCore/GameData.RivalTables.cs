/*
 * Supplies the five built-in tables behind the rival rankings, each a literal list built afresh
 * per call, so the arrays InitRankData stores share nothing with a later call. Tables are tied
 * only by index: solo names and fan counts hold 99 entries each, couple names and cups 100 each,
 * and country scores stand alone with 195. An entry added to or taken from one list has to be
 * matched at the same index in its partner. The pairs run opposite ways: the largest fan count
 * sits at the last index, the largest cup count at index 0.
 */
namespace Game.GameCore;

// The rivals' invented names and numbers. The rows between the fixed ones were generated once along smooth curves
// and are kept as literals, so they never change between builds.
public partial class GameData
{
    /// <summary>
    /// Position 0 pairs Rorelle with 98 fans and position 98, the last, pairs Oriella with 51810,
    /// so a higher index means more fans. getPlayerName is bounded by the fan table as well as by
    /// this list: a name appended at index 99 without a fan count would be answered with the first
    /// name, though getRamdomPlayerName, which looks only at this list's length, could still draw
    /// it. A fan count without a name gets the first name too, not an index error. Changing index 0
    /// changes that fallback.
    /// </summary>
    private static string[] RivalSoloNames() =>
    [
        "Rorelle", "Lithea", "Oriline", "Felisse", "Liwyn", "Savika", "Yelisse", "Dallys", "Dalnora", "Brivie",
        "Jumira", "Brivika", "Vimira", "Rosette", "Elalys", "Yerelle", "Mirelle", "Tabette", "Coradella", "Orilisse",
        "Julin", "Dalrah", "Lurelle", "Yenora", "Nenora", "Corany", "Lulys", "Orinna", "Taline", "Miwyn",
        "Vilisse", "Jurina", "Calin", "Tathea", "Rorina", "Lunora", "Zasette", "Nevie", "Cavie", "Milys",
        "Eladella", "Orisette", "Yerah", "Junora", "Elarina", "Briny", "Elaline", "Mivie", "Newyn", "Yebette",
        "Luvika", "Vinora", "Junna", "Elawyn", "Zabette", "Yevie", "Roline", "Elanora", "Caella", "Iselisse",
        "Brinora", "Coranora", "Rothea", "Lulisse", "Malisse", "Nemira", "Tadella", "Yedella", "Limira", "Sasette",
        "Robette", "Juvie", "Zalin", "Camira", "Corathea", "Nebette", "Tasette", "Lusette", "Fewyn", "Zarelle",
        "Talisse", "Dalthea", "Nerina", "Zavika", "Lunna", "Nesette", "Yerina", "Ronna", "Corarina", "Elarelle",
        "Nethea", "Mawyn", "Orilin", "Mithea", "Sanora", "Misette", "Felin", "Julisse", "Oriella",
    ];

    // A woman's name, then a man's.
    private static string[] RivalCoupleNames() =>
    [
        "Fevie & Selsten", "Orirah & Kakel", "Dallisse & Marlo", "Rolisse & Taric", "Minora & Bekel",
        "Viella & Osvin", "Mavika & Fikel", "Yeline & Fitis", "Yevika & Jovo", "Cathea & Nirik",
        "Rovie & Hasten", "Sabette & Quibor", "Isevie & Tanard", "Orivika & Rodes", "Mirina & Petis",
        "Dalrelle & Quilen", "Oridella & Willo", "Fenora & Habor", "Brilisse & Fimas", "Coravie & Hakel",
        "Isemira & Betis", "Zadella & Nidan", "Orirelle & Garmas", "Yelin & Wiltis", "Ronora & Jovin",
        "Tavika & Quiron", "Saella & Emaven", "Salin & Quimon", "Judella & Osric", "Jurelle & Pevin",
        "Dalbette & Takel", "Vilys & Bewen", "Orimira & Halen", "Miella & Lebor", "Nedella & Wilkel",
        "Lirelle & Pelen", "Briline & Dolen", "Libette & Quitor", "Oriwyn & Emavo", "Mirah & Marmir",
        "Coralisse & Garven", "Neella & Osmir", "Ferelle & Vatis", "Coraella & Fides", "Yenna & Tewen",
        "Nerelle & Selvin", "Casette & Jotis", "Lulin & Lemir", "Luthea & Josten", "Miny & Garmon",
        "Yesette & Osbor", "Rolin & Temon", "Corawyn & Romon", "Febette & Beron", "Taella & Ossten",
        "Romira & Tetor", "Orithea & Letor", "Yemira & Tebor", "Elarah & Domir", "Mavie & Ostis",
        "Calys & Donard", "Brilys & Garkel", "Virah & Leric", "Zamira & Bedes", "Carelle & Jonard",
        "Daldella & Dosten", "Neny & Marwen", "Milisse & Pewen", "Jusette & Jomon", "Lidella & Peven",
        "Corabette & Seltor", "Dalsette & Karon", "Calisse & Firik", "Dalwyn & Fivin", "Iselys & Nimir",
        "Julys & Doven", "Rodella & Kamir", "Iserelle & Osdes", "Mabette & Emator", "Lilin & Selven",
        "Brirah & Quilo", "Malin & Selnard", "Zany & Pedan", "Isedella & Fivo", "Zavie & Haric",
        "Isenna & Ledes", "Talin & Vawen", "Vivie & Osdan", "Iserah & Ninard", "Zalisse & Dovo",
        "Brinna & Wilsten", "Elathea & Dowen", "Mibette & Quidan", "Livie & Berik", "Dalrina & Kanard",
        "Zarina & Marsten", "Corasette & Vakel", "Lurah & Vanard", "Bridella & Osmas", "Brilin & Tades",
    ];

    // Never falling, from 98 to 51810.
    private static int[] RivalFans() =>
    [
        98, 104, 113, 127, 138, 153, 163, 173, 184, 196, 208, 222, 236, 251, 267, 284,
        302, 322, 342, 364, 387, 412, 438, 466, 496, 528, 561, 597, 635, 676, 719, 765,
        814, 866, 921, 980, 1042, 1109, 1180, 1255, 1335, 1420, 1511, 1607, 1710, 1819, 1935, 2059,
        2190, 2330, 2479, 2637, 2806, 2985, 3175, 3378, 3594, 3823, 4067, 4327, 4603, 4897, 5210, 5542,
        5896, 6273, 6673, 7099, 7552, 8035, 8548, 9093, 9674, 10292, 10949, 11648, 12391, 13183, 14024, 14920,
        15872, 16886, 17964, 19111, 20331, 21629, 23010, 24479, 26042, 27705, 29473, 31355, 33357, 35487, 37673, 40041,
        42671, 46122, 51810,
    ];

    // Falling from 139 to 0, with one rise at index 32.
    private static int[] RivalCoupleCups() =>
    [
        139, 122, 112, 101, 94, 88, 84, 80, 76, 73, 69, 66, 63, 60, 58, 55,
        52, 50, 48, 45, 43, 41, 39, 38, 36, 34, 33, 31, 30, 28, 27, 23,
        24, 23, 22, 22, 21, 21, 20, 20, 20, 19, 19, 18, 18, 18, 17, 17,
        16, 16, 16, 15, 15, 14, 14, 14, 13, 13, 13, 12, 12, 11, 11, 11,
        10, 10, 10, 9, 9, 9, 8, 8, 8, 7, 7, 7, 6, 6, 6, 5,
        5, 5, 4, 4, 4, 3, 3, 3, 3, 2, 2, 2, 2, 1, 1, 1,
        0, 0, 0, 0,
    ];

    // Falling from 387 to 7, with rises at indexes 34 and 59.
    private static int[] RivalCountryScores() =>
    [
        387, 382, 368, 357, 353, 346, 339, 337, 335, 333, 331, 326, 317, 313, 309, 305,
        301, 297, 294, 290, 286, 283, 279, 276, 272, 269, 265, 262, 259, 256, 252, 249,
        246, 245, 252, 238, 234, 231, 227, 224, 220, 217, 213, 210, 207, 204, 201, 197,
        194, 191, 188, 186, 183, 180, 177, 174, 172, 169, 166, 167, 164, 161, 157, 154,
        151, 148, 145, 142, 139, 136, 133, 130, 128, 125, 122, 120, 117, 115, 112, 110,
        108, 106, 103, 101, 99, 97, 95, 93, 91, 89, 87, 86, 84, 82, 80, 79,
        77, 76, 74, 72, 71, 69, 68, 67, 65, 64, 63, 61, 60, 59, 58, 56,
        55, 54, 53, 52, 51, 50, 49, 48, 47, 46, 45, 44, 43, 42, 41, 40,
        39, 39, 38, 37, 36, 36, 35, 34, 33, 33, 32, 31, 31, 30, 29, 29,
        28, 28, 27, 27, 26, 25, 25, 24, 24, 23, 23, 22, 22, 22, 21, 21,
        20, 20, 19, 19, 19, 18, 18, 17, 17, 17, 16, 16, 16, 15, 15, 15,
        14, 14, 14, 14, 13, 13, 13, 12, 12, 12, 12, 11, 11, 11, 11, 10,
        9, 9, 7,
    ];
}
