namespace Barnrunner.Game;

/// <summary>The skater's card: a trial of character 2 also shows the bought look, and a trial card can be selected.</summary>
public sealed class SatinAlinmaDurumuSkate : SatinAlinmaDurumu
{
    // The fixed key "KarakterDeneme2", whatever the card's number is.
    protected override int TrialLookCharacter => 2;

    protected override bool SelectsOnTrial => true;
}
