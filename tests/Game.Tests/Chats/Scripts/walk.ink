* [sea #background]
- * [The pier is empty. #author #emotion:neutral]
- * [Mira #in #emotion:Neutral]
- * [You came. #emotion:happy]
-
* [Of course. #answer]
* [I brought a flask. #answer #cost:8 #sympathy:210 #emotion:shy]
- * [gulls #image]
- * [She is back #offline #hold:30 #cost:5]
- * [Mira #out #emotion:sad]
- * [She is back again #offline #hold:30 #cost:6]
- * [end #end]
- -> END
