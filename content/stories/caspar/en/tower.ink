// Caspar: Ten past four

* [workshop #background]
- * [Two hundred and six clocks are ticking. On the bench, in the middle of the noise, lies one small silence. #author]
- * [Caspar #in #emotion:neutral]
- * [Good evening. I have paid the gas bill and labelled the keys. Merely as a precaution.]

-
* [You don’t have to do this. #answer #sympathy:25]
    ** [No. That is what has been the matter for a hundred and fifty years. #emotion:sad]
* (breakfast) [I’ve booked us breakfast. For two. #answer #cost:15 #sympathy:80 #emotion:surprised]
    ** [An appointment. Then I can hardly turn to dust. It would be rude. #emotion:happy]

- * [It must be set by the town clock. I have the key. I have had it since they built the tower. #emotion:neutral]
- * [Caspar #out]

- * [clockface #background]
- * [Behind the great dial the moonlight comes through the numerals backwards. It is eight minutes past four in the morning. #author]
- * [Caspar #in #emotion:sad]
- * [I am not afraid of the dust, you know. I am afraid that it will stop hurting. It is all I have of hers.]

-
* [It won’t stop. It will just have company. #answer #sympathy:25]
    ** [Company. Yes. She liked a full house. #emotion:neutral]
* [Have you ever opened the back? #answer #sympathy:40]
    ** [Not since I lent it to her to show her mother. Why should I… #emotion:surprised]

- * [To reach the keyhole he must lift the inner lid. Something is scratched there, with a pin, in a hurrying hand. #author]
- * [“I shall be late. Do start without me. A.” #emotion:surprised]
- * [She meant the wedding. She only meant the wedding. Oh, my dear girl. #emotion:sad]

-
* [It’s ten past, Caspar. #answer #sympathy:25]
    ** [So it is. So it has been. #emotion:neutral]
* [Hold the watch steady while he turns the key. #answer #cost:20 #sympathy:80]
    ** [Your hands are warm. I should like to go on noticing that. #emotion:shy]

- * [Three turns. A tick, as small as a seed. Overhead the great hand shudders, and drops. #author]
- * [Eleven minutes past four. So that is what it looks like. #emotion:surprised]
- * [{breakfast:You mentioned breakfast. I find that I am a century and a half hungry.|I beg your pardon. That noise was my stomach. I believe I am hungry.} #emotion:happy]
- * [The end of the date #end]
- -> END
