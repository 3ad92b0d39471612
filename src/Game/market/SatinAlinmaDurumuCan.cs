namespace Barnrunner.Game;

/// <summary>Can's card: a trial of character 3 also shows the bought look, and a trial card can be selected.</summary>
public sealed class SatinAlinmaDurumuCan : SatinAlinmaDurumu
{
    // The fixed key "KarakterDeneme3", whatever the card's number is.
    protected override int TrialLookCharacter => 3;

    protected override bool SelectsOnTrial => true;
}
