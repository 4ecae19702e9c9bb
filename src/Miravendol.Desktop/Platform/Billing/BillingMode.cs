namespace Miravendol.Desktop.Platform.Billing;

/// <summary>How the simulated store answers purchases ("Billing:Mode"), so that every branch of the bridge can be played.</summary>
public enum BillingMode
{
    /// <summary>Each purchase asks the player to confirm; buying and consuming succeed.</summary>
    Normal,

    /// <summary>Every purchase comes back cancelled by the player.</summary>
    Cancel,

    /// <summary>Purchases go through but consuming them fails, so nothing may be paid.</summary>
    Fail,

    /// <summary>Purchase answers are empty texts.</summary>
    Empty,

    /// <summary>Purchase answers are not valid JSON.</summary>
    Invalid,
}
