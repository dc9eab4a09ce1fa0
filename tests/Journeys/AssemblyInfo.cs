// The stage is static: one game at a time in this process. A class that plays the built game in processes of its own
// names a collection of its own and runs beside the rest.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
