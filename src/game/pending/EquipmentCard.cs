namespace Ostrel;

public sealed class EquipmentCard : Element;
