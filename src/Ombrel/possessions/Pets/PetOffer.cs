namespace Ombrel;

/// <summary>One animal the pet shop offers on a visit: a breed with the age, gender and price drawn for it.</summary>
public sealed record PetOffer(Pet Breed, int Age, Gender Gender, long Price);
