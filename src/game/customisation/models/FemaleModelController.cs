namespace Veltrana.Game.Customisation;

/// <summary>The woman, with her animator and clubs.</summary>
public sealed class FemaleModelController(bool inMatch = false) : UIModelController(female: true, inMatch);
