// Vera: The 3:12 stop

* [carriage #background]
- * [Ten past three. The corridor sways. Every door is shut but the linen cupboard’s. #author]
- * [Vera #in #emotion:neutral]
- * [The driver has given us four minutes. It cost me a month of biscuits.]
- * [The brakes take hold. She stands with her hand on the door and does not turn it. #author #emotion:sad]
- * [I have opened this door forty thousand times. I seem to have forgotten how it goes.]

-
* [Down and to the left. I watched you. #answer #sympathy:25]
    ** [Passengers are not supposed to watch. Down and to the left. #emotion:shy]
* (together) [Put your hand over hers and turn it together. #answer #cost:15 #sympathy:80]
    ** [That is tampering with railway equipment. Do not stop. #emotion:shy]

- * [Vera #out]

- * [platform #background]
- * [Grass in the cracks, moon on the water, the tower standing in it up to its chest. And a smell that makes no sense. #author]
- * [Vera #in #emotion:surprised]
- * [Apples. There were never any trees up here. It was all cinders.]
- * [Apple trees run the whole length of the platform, in a row, as straight as desks. Each has a tin label on a wire. #author]
- * [“Peter K.” “Anna and Lise.” That is the register. That is my class.]

-
* [He planted one for each of you. #answer #sympathy:25]
    ** [He must have taken cuttings before the water came. He never said. #emotion:sad]
* [Second by the window. Go and look. #answer #sympathy:40]
    ** [Second by the… yes. #emotion:sad]

- * [The second tree is bent double with fruit. The label says: “Vera. Will go far. Should come back.” #author]
- * [Eleven years I have gone past it with my face in the pillowcases. #emotion:sad]

-
* [It waited. They’re good at that. #answer #sympathy:25]
    ** [Yes. Unlike the driver. #emotion:happy]
* [Hold her for as long as it takes. #answer #cost:20 #sympathy:80]
    ** [It takes five minutes more than the railway allows. The driver studies the moon. #author #emotion:shy]

- * [{together:Give me that hand again. And hold out your coat. We are not leaving without apples.|Hold out your coat. We are not leaving without apples.} #emotion:happy]
- * [The end of the date #end]
- -> END
