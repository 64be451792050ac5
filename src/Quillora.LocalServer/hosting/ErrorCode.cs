namespace Quillora.LocalServer;

/// <summary>Why a request was refused. Each screen has the texts of its own range, as "error_" and the number.</summary>
public enum ErrorCode
{
    General = 0,
    BadRequest = 1,

    // The e-mail form and the store purchase each read the small numbers in a way of their own.
    PasswordInvalid = 1,
    WrongCredentials = 1,
    EmailTaken = 2,
    NameTaken = 3,
    NoSuchGuest = 4,
    EmailFormInvalid = 5,
    ReceiptUsed = 1,
    ReceiptInvalid = 2,

    SignInUnverified = 101,
    NoSuchAccount = 102,
    BundlesMissing = 121,
    NicknameInvalid = 191,
    NicknameTaken = 192,

    NotEnoughEnergy = 201,
    LevelLocked = 202,
    TeamInvalid = 203,

    InventoryBadRequest = 301,
    NoSuchMonster = 302,
    NoSuchRune = 303,
    RuneInUse = 304,
    NoSuchRuneSlot = 305,
    NoMaterial = 306,
    MaterialIsTarget = 307,
    MaterialRepeated = 308,
    MaterialLocked = 309,
    MaterialAway = 310,
    ResonanceAtMaximum = 311,
    NoSuchItem = 312,
    ItemNotUsable = 313,
    SaleBadRequest = 314,

    AcademyBadRequest = 401,
    NoSuchGoal = 402,
    GoalUnfinished = 404,
    GoalClaimed = 405,
    GoalNotOffered = 406,
    NoSuchAssignment = 407,
    AssignmentExpired = 408,
    AssignmentStarted = 409,
    AssignmentNotStarted = 410,
    AssignmentUnfinished = 411,
    AssignmentTooDear = 412,
    PartyMemberUnknown = 413,
    PartyMemberAway = 414,
    PartyMemberRepeated = 415,
    PartyTooLarge = 490,
    PartyEmpty = 491,

    HatcheryBadRequest = 501,
    NoSuchIncubator = 502,
    IncubatorOccupied = 503,
    IncubatorEmpty = 504,
    NoSuchEgg = 505,
    IncubationTooDear = 506,
    NoSuchTome = 507,
    TomeDoesNotFit = 508,
    EggNotReady = 509,
    UnlockTooDear = 510,
    AllIncubatorsUnlocked = 511,
    AccelerationTooDear = 512,
    NoRoomToHatch = 513,

    EggQuantityInvalid = 604,

    NotOnSale = 801,
    NoRoomToDraw = 802,
    OfferTooDear = 804,

    SessionEnded = 1001,

    /// <summary>The database could not be written for want of room on the disk, which is the device's own.</summary>
    DiskFull = 1002,

    SkillsBadRequest = 1101,
    NotEnoughSkillPoints = 1102,
    SkillLowered = 1103,
    SkillPointsMismatch = 1104,
    ResetTooDear = 1105,
}
