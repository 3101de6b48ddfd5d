-- The first sorting order of each layer of screens.
return { Background = 1000, Normal = 2000, Pop = 10000, Guide = 20000, Lock = 25000 }
